/*
 * Builds a screen for trying out a message strip and three pop-ups, each opened by its own button.
 * The panels are created first, since the button actions capture them, and the screen is activated
 * at the end. The new game and game over pop-ups share one blackout, while the start pop-up is
 * built by StartPopUpBuilding without being given it. The helpers below each return the panel
 * script that the buttons call.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Popups;
using Pyrrix.CardTable.Animation;

namespace Pyrrix.App.Scenes.Side;

/// <summary>The framework's panels that no screen uses yet, each behind a button: a message strip and three pop-ups.</summary>
public static class PanelsScene
{
    public const string Name = "PanelsScene";

    public static void Build()
    {
        var screen = SideScreens.Screen("PanelsScreen");
        var translator = screen.Add(new TranslationApplyScript());
        var column = SideScreens.Column(screen, LanguageKeyConstants.SETTINGS_KEY, translator);
        var blackout = screen.AddBlackout();
        var strip = AddStrip(screen);
        var newGame = AddNewGame(screen, blackout);
        var gameOver = AddGameOver(screen, blackout);
        var start = StartPopUpBuilding.AddStartPopUp(screen);
        // The captions of these buttons are read once, while the screen is built; only the column
        // title goes through the translator.
        column.SecondaryButton("Message", Texts.Get(LanguageKeyConstants.WRONG_MOVE), () => strip.DisplayWrongMoveMessage(0));
        // The texts inside the lambda are looked up at each press, unlike the button's own
        // caption. All three callbacks only hide the pop-up, so no choice made here starts a game.
        column.SecondaryButton("NewGame", Texts.Get(LanguageKeyConstants.GAME_NEW_GAME_BTN_KEY), () => newGame.SpecialShowPanel(
            () => newGame.SetVisibleState(false), () => newGame.SetVisibleState(false), () => newGame.SetVisibleState(false),
            Texts.Get(LanguageKeyConstants.GAME_NEW_GAME_BTN_KEY), Texts.Get(LanguageKeyConstants.PLAY_VS_CPU_KEY),
            Texts.Get(LanguageKeyConstants.PLAY_HOT_SEAT_KEY), Texts.Get(LanguageKeyConstants.CANCEL_KEY)));
        // Takes two callbacks, which only hide the pop-up, and three texts. No score is passed, so
        // the score, bonus and final rows get no values from here.
        column.SecondaryButton("GameOver", Texts.Get(LanguageKeyConstants.GAME_OVER_KEY), () => gameOver.SpecialShowPanel(
            () => gameOver.SetVisibleState(false), () => gameOver.SetVisibleState(false),
            Texts.Get(LanguageKeyConstants.GAME_OVER_KEY), Texts.Get(LanguageKeyConstants.PLAY_KEY), Texts.Get(LanguageKeyConstants.CLOSE_KEY)));
        column.MainButton("Start", Texts.Get(LanguageKeyConstants.BACKGROUND_KEY), start.ShowPanel);
        screen.Active = true;
    }

    private static MessagePanelScript AddStrip(UiRect screen)
    {
        // Pinned to the top edge and moved down by the padding. It starts inactive so that its
        // scripts do not wake before their fields are filled.
        var rect = new UiRect("MessageStrip", screen, active: false).Pin(Alignment.Top, new Vector2(1200, 200), new Vector2(0, -KitStyle.Padding));
        var panel = rect.Panel("Strip", PanelKind.Small).FillParent();
        var text = panel.Body("Text", "");
        text.Alignment = Alignment.Center;
        // The initializer runs before the outer Add, so the move animation joins the node first
        // and the message script arrives with its references set.
        var strip = rect.Add(new MessagePanelScript
        {
            myDisplayText = text,
            panelObj = rect,
            panelAnimScript = rect.Add(new MoveAnimationScript()),
            panelShowMethod = MessagePanelScript.MessageType.ANIMATED_HORIZONTAL,
            wrongMoveTime = 0,
            invalidMeldTime = 0,
        });
        // Switches on only the strip's own node. The screen above it is still inactive, so the
        // strip wakes with the rest at the end of Build.
        rect.Active = true;
        return strip;
    }

    private static NewGamePanelScript AddNewGame(UiRect screen, BlackoutPanelScript blackout)
    {
        // Created before AddPopUp because the callback fills its label fields and binds its press
        // methods to the buttons.
        var panel = new NewGamePanelScript();
        screen.AddPopUp("NewGamePopUp", panel, blackout, window =>
        {
            panel.titleText = window.Title("Title", "");
            panel.newGameText = window.Body("Line", "");
            // The caption starts empty and the panel keeps the label rather than the button, so
            // the text can be set when the pop-up is shown.
            panel.firstButtonText = LabelOf(window.MainButton("First", "", panel.OnFirstButtonPressed));
            panel.secondButtonText = LabelOf(window.SecondaryButton("Second", "", panel.OnSecondButtonPressed));
            panel.thirdButtonText = LabelOf(window.SecondaryButton("Third", "", panel.OnThirdButtonPressed));
        });
        return panel;
    }

    private static GameOverPanelScript AddGameOver(UiRect screen, BlackoutPanelScript blackout)
    {
        var panel = new GameOverPanelScript();
        screen.AddPopUp("GameOverPopUp", panel, blackout, window =>
        {
            panel.titleText = window.Title("Title", "");
            panel.gameSolvedText = window.Heading("Solved", "");
            // TextRow returns the value label only. The caption is reached by going up to the row
            // and taking the label that GetBelow finds, which relies on the caption being found
            // before the value; otherwise both fields would hold the same label.
            panel.scoreValueText = window.TextRow("Score", "", "");
            panel.scoreLabelText = panel.scoreValueText.Node.Parent!.GetBelow<Label>();
            panel.bonusValueText = window.TextRow("Bonus", "", "");
            panel.bonusLabelText = panel.bonusValueText.Node.Parent!.GetBelow<Label>();
            panel.finalValueText = window.TextRow("Final", "", "");
            panel.finalLabelText = panel.finalValueText.Node.Parent!.GetBelow<Label>();
            panel.firstButtonText = LabelOf(window.MainButton("First", "", panel.OnFirstPressed));
            panel.secondButtonText = LabelOf(window.SecondaryButton("Second", "", panel.OnSecondPressed));
        });
        return panel;
    }

    /// <summary>
    /// Expects a label somewhere below the button. The exclamation mark only silences the compiler,
    /// so a button without one would put null into the panel's field.
    /// </summary>
    private static Label LabelOf(Button button) => button.Node.GetBelow<Label>()!;
}
