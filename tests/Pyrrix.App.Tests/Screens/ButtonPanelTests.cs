/*
 * Drives two popup panel scripts through SpecialShowPanel on a real canvas. The constructor builds
 * an inactive screen that fills its parent, and each test adds one popup whose window builder
 * hands its labels to the script. The screen is then activated and the app stepped before the
 * panel is shown. Callbacks write to heard, so its content and order tell which buttons ran which
 * action.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Panels;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Tests.Screens;

public sealed class ButtonPanelTests : IDisposable
{
    private readonly GameApp app = new();
    private readonly UiRect screen;
    private readonly List<string> heard = [];

    public ButtonPanelTests() =>
        screen = new UiRect("PanelScreen", Canvas.Create("PanelCanvas").Rect, active: false).FillParent();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ANewGamePanelKeepsACallbackUntilReplacedAndFillsOnlyTheTextsGiven()
    {
        var panel = new NewGamePanelScript();
        screen.AddPopUp("NewGame", panel, screen.AddBlackout(), window =>
        {
            panel.titleText = window.Title("Title", "Old title");
            panel.newGameText = window.Body("Line", "");
            panel.firstButtonText = window.Body("First", "");
        });
        screen.Active = true;
        app.Step();

        // An empty title leaves "Old title" standing, while newGameText reads "New Game" although
        // "Again" was passed.
        panel.SpecialShowPanel(() => heard.Add("first"), () => heard.Add("second"), null, "", "Again", "Yes", "");
        Assert.Equal(("Old title", "New Game"), (panel.titleText!.Text, panel.newGameText!.Text));
        // A null callback keeps the one from the earlier call, so the first button still adds
        // "first", while the second button's callback is replaced. The third was null both times
        // and its press adds nothing. After ResetActions another press of the first button is
        // silent too, which leaves two entries in heard.
        panel.SpecialShowPanel(null, () => heard.Add("other second"), null, "Now", null, "Yes", "No", "Maybe");
        panel.OnFirstButtonPressed();
        panel.OnSecondButtonPressed();
        panel.OnThirdButtonPressed();
        panel.ResetActions();
        panel.OnFirstButtonPressed();

        Assert.Equal(["first", "other second"], heard);
        Assert.Equal(("Now", "", "Yes"), (panel.titleText.Text, panel.newGameText.Text, panel.firstButtonText!.Text));
        Assert.True(panel.isVisible);
    }

    [Fact]
    public void AGameOverPanelFillsInTheSampleScores()
    {
        var panel = new GameOverPanelScript();
        screen.AddPopUp("GameOver", panel, null, window =>
        {
            panel.gameSolvedText = window.Body("Solved", "");
            panel.scoreValueText = window.Body("Score", "");
            panel.finalLabelText = window.Body("Final", "");
        });
        screen.Active = true;
        app.Step();

        panel.SpecialShowPanel("Well played", "Again", "Menu");

        // None of the three texts passed in reaches these labels; they show the panel's own sample
        // values.
        Assert.Equal(("Game Solved", "60", "Final"), (panel.gameSolvedText!.Text, panel.scoreValueText!.Text, panel.finalLabelText!.Text));
        app.Wait(0.5);
        Assert.True(app.IsVisible("GameOver/Window"));
    }
}
