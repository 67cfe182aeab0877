/*
 * Drives the rules editor by clicks and checks what SessionController then holds, stores and
 * plays. OpenCustomRules builds the editor and its top bar on a canvas of their own and selects a
 * rule set in custom mode; Choose then changes one row through its pop-up. OpenCustomRules must
 * run before Choose, and again after a relaunch, since the test builds this screen itself.
 */
using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Menus.Settings;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Tests.Session;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The editor against the real session controller and its files.</summary>
public sealed class CustomRulesTests : IDisposable
{
    private readonly GameApp app = new(BotSeatPresenter.EmptyTable);

    public void Dispose() => app.Dispose();

    [Fact]
    public void ACustomChangeSurvivesARestartAndResetRestoresThePreset()
    {
        OpenCustomRules(GameType.MACAU);
        Choose("Cards per player", "9");
        Choose("Last card penalty", "4");

        app.Relaunch();
        var (editor, bar) = OpenCustomRules(GameType.MACAU);

        Assert.Equal((9, 4), (SessionController.Instance.GetCurrentGameRules().cardsPerUser, SessionController.Instance.GetCurrentGameRules().lastCardPenalty));
        Assert.Equal("9", Row(editor, "Cards per player").value!.Text);

        app.Click(bar.resetButton!);
        app.Step();

        // The gameRules array still holds the untouched preset, while GetCurrentGameRules returned
        // the custom values above.
        var preset = SessionController.Instance.gameRules[(int)GameType.MACAU];
        Assert.Equal(preset.cardsPerUser.ToString(System.Globalization.CultureInfo.InvariantCulture), Row(editor, "Cards per player").value!.Text);
        // Reads the custom rules back through LoadCustom, so the reset must have reached the
        // stored copy and not just the row on screen.
        Assert.Equal(preset.lastCardPenalty, SessionController.LoadCustom(SessionController.Instance.SelectedGameRules()).lastCardPenalty);
    }

    [Fact]
    public void NoScoringThenTheSetsOwnSystemWithTwoHundredFiftyPlaysAGameThatScoresAndEnds()
    {
        OpenCustomRules(GameType.PYRRIX);
        // Scoring is switched off first, so the target chosen below must work on a system that was
        // turned off and on again.
        Choose("Scoring", "-");
        Choose("Scoring", "Pyrrix");
        Choose("Target", "250");
        var presenter = new BotSeatPresenter();
        // Registers with the bus in its constructor, so it has to exist before the game can end.
        var ended = new Listener();
        GameOptionsController.Instance.NoOfPlayers = 3;

        EventsBus.Instance.SendEvent(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => ended.Heard, seconds: 3600);

        Assert.Equal((ScoringEnum.PYRRIX_SCORING, 250), (SessionController.Instance.Rules.scoringEnum, SessionController.Instance.Rules.points));
        var last = presenter.Summaries[^1];
        Assert.False(last.nextRound);
        // Only the first count entries of summaryHands belong to this summary.
        Assert.Contains(last.summaryHands.Take(last.count), hand => hand.score >= 250);
    }

    private (SettingsController Editor, PyxSettingsButtonsTopPanel Bar) OpenCustomRules(GameType type)
    {
        app.Use();
        var canvas = Engine.Ui.Canvas.Create("RulesCanvas");
        canvas.SortOrder = 10;
        var screen = new UiRect("Screen", canvas.Rect).FillParent();
        screen.Add(new VerticalLayout());
        var bar = SettingsTopBar.Build(screen);
        var editor = RulesEditor.Build(screen, screen);
        app.Step(2);
        // The switch toggles, so it is clicked only when custom mode is off; after a relaunch a
        // second click could turn it off again.
        if (!GameOptionsController.Instance.IsCustom) app.Click("SettingsTopPanel/Mode/Switch");
        var session = SessionController.Instance;
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, session.GameRules()[session.GetRulesIndexForGameType(type)]);
        app.Step();
        Assert.True(editor.gameRules!.isCustom);
        return (editor, bar);
    }

    private sealed class Listener : EventsReceiverInterface
    {
        public Listener() => EventsBus.Instance.RegisterReceiver(AppEvent.MPSuccessfullyDisconnectedByLogic, this);

        public bool Heard { get; private set; }

        public void EventTriggered(AppEvent appEvent, object? parameter) => Heard = true;
    }

    /// <summary>
    /// Finds an active row by its exact title. Single throws when none or several match, so an
    /// ambiguous title fails the test.
    /// </summary>
    private PyxSettingsPanel Row(SettingsController editor, string title) =>
        editor.content!.Children.Select(child => child.Get<PyxSettingsPanel>()!).Single(row => row.Node.Active && row.title!.Text == title);

    /// <summary>
    /// Opens the row's pop-up, picks the option with exactly this caption and confirms with OK. The
    /// 60 steps after opening and after confirming let the pop-up settle before the next click.
    /// </summary>
    private void Choose(string title, string option)
    {
        var editor = app.Find<SettingsController>();
        app.Click(Row(editor, title).editFieldBackground!);
        app.Step(60);
        app.Click(editor.rulesListSelector!.content!.Children.Single(child => child.Active && child.GetBelow<Label>()!.Text == option));
        app.Click("RulesListPopUp/Ok");
        app.Step(60);
    }
}
