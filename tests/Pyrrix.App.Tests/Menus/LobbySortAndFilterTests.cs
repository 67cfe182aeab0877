/*
 * Drives the lobby's filter and sort pop-ups with clicks and compares what they show, what they
 * store in Prefs and what they send over the events bus. The constructor prepares one stored
 * filter value, registers a Listener for the two events and opens the lobby. The Listener writes
 * into the list that the tests read, so the number of events can be checked as well as their
 * content. xUnit builds a new instance for each test, which gives each one its own app and an
 * empty list.
 */
using Pyrrix.App.Menus.Popups;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Menus.Popups.PyxToggleSortTab;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The lobby's filter and sort: what they show, store and hand to the room list.</summary>
public sealed class LobbySortAndFilterTests : IDisposable
{
    private readonly GameApp app;
    private readonly List<(AppEvent Event, object? Parameter)> sent = [];

    public LobbySortAndFilterTests()
    {
        // The filter test relies on this stored value: it finds SWITCH left out and seven other
        // types chosen.
        app = new GameApp(new GameSetup { Prepare = _ => Prefs.SetInt("filter_dialog_SWITCH", 2) });
        EventsBus.Instance.RegisterReceiver(new Listener(sent), AppEvent.LobbyFiltersApplied, AppEvent.LobbySortingApplied);
        app.Find<Pyrrix.App.Menus.Hub.NVPStartMenuController>().ShowLobby();
        app.Step(2);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void EscapeOverAnOpenPopUpLeavesTheViewAsItsBackButtonWouldAndClosesThePopUp()
    {
        var hub = app.Find<Pyrrix.App.Menus.Hub.NVPStartMenuController>();
        app.Click("FilterButton");
        app.Wait(0.5);

        app.Escape();
        app.Step(2);

        Assert.NotEqual(Pyrrix.App.Menus.Views.NVPLobbyInternalController.sceneName, hub.GetCurrentActiveViewName());

        hub.ShowLobby();
        app.Step(2);
        Assert.False(app.IsVisible("FilterPopUp/Window"), "the filter left open must not greet the player again");
        Assert.True(app.CanClick("SortButton"));
    }

    [Fact]
    public void TheFilterOffersOkOnlyWithAChoiceAndSendsAndStoresExactlyTheChosenTypes()
    {
        var filter = app.Find<PyxFilterPopUpScript>("FilterPopUp");
        app.Click("FilterButton");
        app.Wait(0.5);
        Assert.DoesNotContain(GameType.SWITCH, filter.GetCurrentActiveGameTypes());
        Assert.Equal(7, filter.GetCurrentActiveGameTypes().Count);

        var row = (UiRect)app.Find("Toggle_PESTEN");
        // Taken while Ok is showing. Once the last choice is gone and Ok is hidden, the row must
        // still have the same bounds after a frame.
        var where = row.ScreenBounds();
        filter.selectAllToggle!.IsOn = false;
        filter.OnSelectAllPressed();
        Assert.False(filter.okButton!.Node.Active);
        app.Step();
        Assert.Equal(where, row.ScreenBounds());
        app.Click("Toggle_PESTEN");
        app.Click("Toggle_MACAU");
        Assert.True(filter.okButton.Node.Active);
        app.Click("FilterPopUp/Ok");

        // PESTEN was tapped first, yet MACAU is expected first, so the list does not follow the
        // order of the taps. Single also fails if Ok sent more than one event.
        Assert.Equal([GameType.MACAU, GameType.PESTEN], (List<GameType>)sent.Single().Parameter!);
        Assert.Equal(1, Prefs.GetInt("filter_dialog_PESTEN"));
        // The default of 7 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt("filter_dialog_PYRRIX", 7));
    }

    [Fact]
    public void TheSortStartsOnCreateTimeUpAndForgetsAnArrowThatWasNotConfirmed()
    {
        var sort = app.Find<PyxSortPopUpScript>("SortPopUp");
        app.Click("SortButton");
        app.Wait(0.5);
        Assert.Equal([SortValue.CREATE_TIME], sort.GetCurrentActiveGameTypes());
        Assert.All(sort.sortToggleTabs, tab => Assert.True(tab.sortArrowItem!.arrowUp));

        var first = sort.sortToggleTabs[0];
        // A click on the up button turns the arrow over, and the down button takes its place.
        app.Click(first.sortArrowItem!.arrowButtonUp!);
        app.Step();
        Assert.False(first.sortArrowItem.arrowUp);
        Assert.True(first.sortArrowItem.arrowButtonDown!.Node.Active);
        Assert.False(first.sortArrowItem.arrowButtonUp!.Node.Active);
        // A click near the corner of the window closes the pop-up without Ok, so nothing may have
        // been sent.
        app.Click(new Vector2(8, 8));
        app.Wait(0.5);
        Assert.Empty(sent);
        Assert.False(sort.isVisible);

        sort.ShowPopUp();
        Assert.True(first.sortArrowItem!.arrowUp);
        app.Click("Toggle_MAX_PLAYER");
        app.Click("SortPopUp/Ok");
        // CREATE_TIME was chosen at first and never tapped off, so a single entry shows that
        // choosing MAX_PLAYER replaces it.
        var chosen = Assert.Single((List<PyxToggleSortTab>)sent.Single().Parameter!);
        Assert.Equal(SortValue.MAX_PLAYER, chosen.sortValue);
        Assert.Equal((0, 1), (Prefs.GetInt("sort_dialog_CREATE_TIME", 7), Prefs.GetInt("sort_dialog_MAX_PLAYER")));
    }

    private sealed class Listener(List<(AppEvent Event, object? Parameter)> sent) : EventsReceiverInterface
    {
        public void EventTriggered(AppEvent appEvent, object? parameter) => sent.Add((appEvent, parameter));
    }
}
