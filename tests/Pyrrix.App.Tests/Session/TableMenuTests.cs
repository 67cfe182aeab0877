/*
 * Drives the pop-ups around a dealt table: the side menu, the scores so far and the question
 * whether to leave. xUnit builds a new TableMenuTests for each test, so each one gets its own
 * three-player table, already at the local player's turn, and disposes of it afterwards. Tests
 * open a pop-up by a click or by calling its controller, wait 0.6 s for it to settle, then check
 * which pop-ups remain visible. ShareButtonTests starts the whole app instead, because the seed
 * has to be chosen before the game is dealt.
 */
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Presenter;

namespace Pyrrix.App.Tests.Session;

public sealed class TableMenuTests : IDisposable
{
    private readonly GameTableFixture table = new(players: 3);

    public TableMenuTests() => table.WaitForMyTurn();

    public void Dispose() => table.Dispose();

    [Fact]
    public void TheScoresSoFarShowFromTheMenuWithoutTheButtonThatDealsOnAndATapBesideClosesThem()
    {
        table.Click("MenuButton");
        table.Wait(0.6);
        table.Click("SideMenu/Scores");
        table.Wait(0.6);

        var summary = table.Find<PresentationLogic>().gameOverPanelController!;
        Assert.True(summary.isVisible);
        Assert.False(table.IsVisible("Summary/Window/Button"));
        table.SavePicture("/tmp/table-scores.png");

        // The point lies near the window's corner, beside the pop-up, so this tap has to close the
        // scores without hitting any button.
        table.Click(new Vector2(20, 20));
        table.Wait(0.6);
        Assert.False(summary.isVisible);
        Assert.True(table.MyTurn);
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void AskedWhetherToLeaveThePlayerCanStayAtTheTable()
    {
        var menu = table.Find<PresentationLogic>().tableMenu!;
        menu.leaveGameConfirmationController!.SetVisibleState(true);
        table.Wait(0.6);

        table.Click("LeaveConfirmation/Stay");
        table.Wait(0.6);

        Assert.False(menu.leaveGameConfirmationController.isVisible);
        Assert.True(table.MyTurn);
    }

    [Theory]
    [InlineData(false, "main_menu")]
    [InlineData(true, "hub_join_room")]
    public void TheOnlineQuestionNamesWhereLeavingLeads(bool invited, string leadsTo)
    {
        var session = SessionController.Instance;
        (session.online, session.joinRoomFromInvitationAfterRealtimeReconnects) = (true, invited);
        table.Find<PresentationLogic>().OnLeaveGamePressed();
        table.Wait(0.6);

        Assert.True(table.IsVisible("LeaveConfirmation"));
        Assert.Equal(Texts.Get(leadsTo), table.Find<Button>("LeaveConfirmation/Leave").Node.GetBelow<Label>()!.Text);
    }

    [Fact]
    public void AskedOverTheScoresThePlayerSeesThemShadedAndATapOnTheShadeStays()
    {
        var presenter = table.Find<PresentationLogic>();
        presenter.tableMenu!.OnScoreButtonPressed();
        table.Wait(0.6);
        presenter.tableMenu.leaveGameConfirmationController!.SetVisibleState(true);
        table.Wait(0.6);

        var summary = table.Find("Summary");
        var shade = table.Find("LeaveBlackout");
        // Sibling indexes can only be compared under one parent, so this check must hold before
        // the next one can show that the shade is drawn over the scores.
        Assert.Same(summary.Parent, shade.Parent);
        Assert.True(shade.SiblingIndex > summary.SiblingIndex);
        table.SavePicture("/tmp/table-leave-over-scores.png");

        table.Click(new Vector2(20, 20));
        table.Wait(0.6);
        Assert.False(presenter.tableMenu.leaveGameConfirmationController.isVisible);
        // The tap may close only the topmost pop-up; if it also reached what lies beneath, the
        // scores would be gone too.
        Assert.True(presenter.gameOverPanelController!.isVisible);
    }

    [Fact]
    public void TheBackKeyOpensAndClosesTheMenuAndClosesTheScoresSoFar()
    {
        var presenter = table.Find<PresentationLogic>();
        var menu = presenter.summarySteps!.sideMenuController!;

        table.Escape();
        table.Wait(0.6);
        Assert.True(menu.open);
        table.Escape();
        table.Wait(0.6);
        Assert.False(menu.open);

        presenter.tableMenu!.OnScoreButtonPressed();
        table.Wait(0.6);
        table.Escape();
        table.Wait(0.6);
        Assert.False(presenter.gameOverPanelController!.isVisible);
        // With the scores open, the key press is used up by closing them. Had it also counted for
        // the menu, the menu would be open here, as after the first press.
        Assert.False(menu.open);
    }
}

public sealed class ShareButtonTests
{
    [Theory]
    [InlineData(42, true)]
    [InlineData(-1, false)]
    public void TheMovesCanBeReportedOnlyFromAGameWithAFixedSeed(int seed, bool shown)
    {
        using var app = new GameApp();
        // The seed goes out first, because the next event starts the game that has to use it; -1
        // is the case without a fixed seed.
        EventsBus.Instance.SendEvent(AppEvent.CustomSeedChanged, seed);
        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitForScene(SceneNames.Game);

        Assert.Equal(shown, app.IsVisible("ShareButton"));
    }
}
