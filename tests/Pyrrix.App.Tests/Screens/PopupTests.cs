/*
 * Checks pop-ups that share one dimmed background: who holds the dim, whose click a tap on it
 * runs, which hooks fire and in what order, and how a window ends once hidden. The constructor
 * builds a screen with a button, the dim above it and two pop-ups, First and Second, and each test
 * then shows and hides these. Clicks are written to one list and hook calls to another, so the
 * tests compare whole sequences. Waits let the show and hide animations finish, while a few single
 * steps stop them midway on purpose.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Popups;
using static Pyrrix.App.Screens.Popups.PanelDisplayBaseScript;

namespace Pyrrix.App.Tests.Screens;

public sealed class PopupTests : IDisposable
{
    private readonly GameApp app = new();
    private readonly List<string> heard = [];
    private readonly List<string> hooks = [];
    private readonly UiRect screen;
    private readonly BlackoutPanelScript blackout;
    private readonly HookedPopUp first;
    private readonly HookedPopUp second;

    /// <summary>
    /// The screen is built inactive and switched on when complete. Clearing the hooks afterwards
    /// drops whatever the start itself ran, so each test counts from an empty list.
    /// </summary>
    public PopupTests()
    {
        screen = new UiRect("PopupScreen", Canvas.Create("PopupCanvas").Rect, active: false).FillParent();
        screen.Add(new Picture { Color = Color.Hex(0x0b2430) });
        screen.MainButton("Under", "Under the dim", () => heard.Add("under")).Rect.Pin(Alignment.Bottom, new Vector2(720, 160), new Vector2(0, 48));
        blackout = screen.AddBlackout();
        first = AddPopUp("First");
        second = AddPopUp("Second");
        screen.Active = true;
        app.Step(2);
        hooks.Clear();
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// First leaves while Second still holds the dim, so the dim stays with Second as its only
    /// holder. The tap lands 300 pixels off the centre, beside the window; it runs Second's click
    /// and also closes Second, although the click handler here only writes to the list.
    /// </summary>
    [Fact]
    public void TheDimStaysUntilTheLastHolderLeavesAndATapRunsTheLatestShowersClick()
    {
        first.SetVisibleState(true);
        second.SetVisibleState(true);
        first.SetVisibleState(false);
        app.Wait(0.6);
        Assert.True(blackout.isVisible);
        Assert.Equal(["Second"], blackout.panelsEnabled);

        app.Click(app.PointOf(screen) + new Vector2(0, 300));
        app.Wait(0.6);

        Assert.Equal(["tap Second"], heard);
        Assert.False(blackout.isVisible);
        Assert.Equal(0, app.Find<Picture>("Blackout/Dim").Color.A, 2);
        Assert.False(app.IsVisible("Second/Window"));
    }

    /// <summary>
    /// Hiding Second does not hand the click back to First: the dim is still up for First, but a
    /// tap runs the click of the pop-up shown last. The forced hide then empties the holders even
    /// though First never left.
    /// </summary>
    [Fact]
    public void AFallingHolderLeavesTheClickWithTheLastShowerAndAForcedHideClearsAll()
    {
        first.SetVisibleState(true);
        second.SetVisibleState(true);
        second.SetVisibleState(false);
        blackout.OnBlackButtonClick();
        Assert.Equal(["tap Second"], heard);
        Assert.True(blackout.isVisible);

        blackout.SetVisibleState(false, "", true, null);
        Assert.Empty(blackout.panelsEnabled);
        Assert.False(blackout.isVisible);
    }

    /// <summary>
    /// Second, shown without animation, takes over the tap but must leave First's own click list
    /// alone. Showing First again proves it, as the next tap still finds First's handler.
    /// </summary>
    [Fact]
    public void APopUpShownAtOnceTakesTheTapWithoutEmptyingTheOneBefore()
    {
        first.SetVisibleState(true);
        second.SetVisibleStateNonAnimated(true);
        blackout.OnBlackButtonClick();
        second.SetVisibleState(false);
        first.SetVisibleState(true);
        blackout.OnBlackButtonClick();

        Assert.Equal(["tap Second", "tap First"], heard);
    }

    /// <summary>
    /// The same button is clicked before and after the dim appears: the first click reaches it, the
    /// second is caught by the dim. The ray test must hit the dim's collider as well. The alpha is
    /// read before the second click, because that tap starts closing the pop-up.
    /// </summary>
    [Fact]
    public void AShownDimBlocksButtonsAndRaysAndFadesToItsAlpha()
    {
        app.Click("Under");
        first.SetVisibleState(true);
        app.Wait(0.5);
        var hit = BoxCollider.Cast(app.Find<Camera>("Camera").ScreenRay(app.PointOf(screen)));
        var alpha = app.Find<Picture>("Blackout/Dim").Color.A;
        app.Click(app.PointOf(app.Find("Under")));

        Assert.Equal(["under", "tap First"], heard);
        Assert.Equal(blackout.Node, hit?.Node);
        Assert.Equal(blackout.visibleAlpha, alpha, 2);
    }

    /// <summary>
    /// A second show of a visible pop-up is not skipped: it runs all three show hooks again, which
    /// gives 3 + 3 + 2 = 8 entries. UpdateContent comes last in each show.
    /// </summary>
    [Fact]
    public void EveryShowRunsTheHooksAgainInOrderAndAHideRunsItsOwn()
    {
        first.SetVisibleState(true);
        first.SetVisibleState(true);
        first.SetVisibleState(false);

        string[] show = ["First OnThisPanelShow", "First event show", "First UpdateContent"];
        Assert.Equal([.. show, .. show, "First OnThisPanelHide", "First event hide"], hooks);
    }

    /// <summary>
    /// Entries 0 to 2 are First's own show. The slice from 3 to 5 then proves that First is fully
    /// hidden, method and event, before Second's first show hook runs. The null in the list is
    /// passed over.
    /// </summary>
    [Fact]
    public void ShowingOnePopUpHidesThoseThatMustNotStayBesideIt()
    {
        second.panelsToHideWhenThisShows = [first, null];
        first.SetVisibleState(true);
        second.SetVisibleState(true);

        Assert.False(first.isVisible);
        Assert.Equal(["Second"], blackout.panelsEnabled);
        Assert.Equal(["First OnThisPanelHide", "First event hide", "Second OnThisPanelShow"], hooks[3..6]);
    }

    /// <summary>
    /// Width and height are the scale the window ends at, with depth 0 in each case. The horizontal
    /// methods shrink only the width and keep the height at 1, and the two that disable also switch
    /// the panel off.
    /// </summary>
    [Theory]
    [InlineData(MessageType.ANIMATED, true, 0, 0)]
    [InlineData(MessageType.ANIMATED_AND_DISABLE, false, 0, 0.05f)]
    [InlineData(MessageType.ANIMATED_HORIZONTAL, true, 0, 1)]
    [InlineData(MessageType.ANIMATED_HORIZONTAL_AND_DISABLE, false, 0, 1)]
    public void AHiddenWindowEndsAsItsMethodSays(MessageType method, bool stillActive, float width, float height)
    {
        first.panelShowMethod = method;
        first.SetVisibleState(true);
        app.Wait(0.3);
        Assert.Equal(Vector3.One, first.panelObj!.LocalScale);

        first.SetVisibleState(false);
        app.Wait(0.5);

        Assert.Equal(stillActive, first.panelObj.Active);
        Assert.Equal(new Vector3(width, height, 0), first.panelObj.LocalScale);
    }

    /// <summary>
    /// A screen left just after it opened a pop-up closes it at once, while the pop-up and its dim are still growing:
    /// their animations, held while the screen was hidden, once went on when it came back, and the closed pop-up showed
    /// again over a dim that no tap cleared.
    /// </summary>
    [Fact]
    public void APopUpClosedAtOnceMidAnimationStaysClosedWhenItsScreenComesBack()
    {
        first.SetVisibleState(true);
        // Three steps leave the window and the dim partly grown. The screen is then switched off,
        // so the close without animation reaches them while their animations are on hold.
        app.Step(3);
        screen.Active = false;
        first.SetVisibleStateNonAnimated(false);
        screen.Active = true;
        // Long enough for a resumed show animation to run to its end, so one that had survived
        // would be seen in the checks below.
        app.Wait(0.6);

        Assert.False(app.IsVisible("First/Window"));
        Assert.Equal(Vector3.Zero, first.panelObj!.LocalScale);
        Assert.False(blackout.isVisible);
        Assert.Equal(0, app.Find<Picture>("Blackout/Dim").Color.A, 2);
    }

    /// <summary>
    /// The window size changes after three steps of growth. Both points are read after the resize,
    /// so the window must follow the new centre and not finish at the old one.
    /// </summary>
    [Fact]
    public void AWindowStaysCentredWhenTheScreenChangesMidAnimation()
    {
        first.SetVisibleState(true);
        app.Step(3);
        app.Resize(540, 960);
        app.Wait(0.5);
        app.SavePicture(Path.Join("artifacts", "pictures", "popup-540x960.png"));

        var window = app.Find("First/Window");
        Assert.Equal(app.PointOf(screen), app.PointOf(window));
        app.AssertLooksSound("First");
    }

    /// <summary>
    /// The click handler only records the name, so in these tests the closing that follows a tap
    /// comes from the pop-up code itself.
    /// </summary>
    private HookedPopUp AddPopUp(string name)
    {
        var popUp = screen.AddPopUp(name, new HookedPopUp(name, hooks), blackout, window =>
        {
            window.Title("Title", name);
            window.Body("Body", "Leave the table? The bots will finish the game for you.");
            window.SecondaryButton("Close", "Close");
        });
        popUp.onBlackImageClickEvent.Add(() => heard.Add($"tap {name}"));
        return popUp;
    }

    /// <summary>
    /// Writes each hook and event under the pop-up's name into the list shared by both pop-ups,
    /// which makes the order between them visible too. The overrides do not call the base methods.
    /// </summary>
    private sealed class HookedPopUp : PanelDisplayBaseScript
    {
        private readonly string name;
        private readonly List<string> hooks;

        public HookedPopUp(string name, List<string> hooks)
        {
            (this.name, this.hooks) = (name, hooks);
            EventPanelShow += () => hooks.Add($"{name} event show");
            EventPanelHide += () => hooks.Add($"{name} event hide");
        }

        public override void OnThisPanelShow() => hooks.Add($"{name} {nameof(OnThisPanelShow)}");

        public override void OnThisPanelHide() => hooks.Add($"{name} {nameof(OnThisPanelHide)}");

        public override void UpdateContent() => hooks.Add($"{name} {nameof(UpdateContent)}");
    }
}
