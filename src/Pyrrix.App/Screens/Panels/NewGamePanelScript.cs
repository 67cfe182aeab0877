using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.Panels;

/// <summary>A pop-up with a title, a line and three choices, each with its own callback.</summary>
public sealed class NewGamePanelScript : PanelDisplayBaseScript
{
    private const string DefaultNewGame = "New Game";

    public Label? titleText, newGameText, firstButtonText, secondButtonText, thirdButtonText;

    public Trigger EventFirstPressed { get; } = new();

    public Trigger EventSecondPressed { get; } = new();

    public Trigger EventThirdPressed { get; } = new();

    public void SpecialShowPanel(
        Action? onFirstPressedAction, Action? onSecondPressedAction, Action? onThirdPressedAction,
        string? titleString, string? newGameString, string? firstButtonString, string? secondButtonString, string? thirdButtonSctring)
    {
        PopUpTexts.Replace(EventFirstPressed, onFirstPressedAction);
        PopUpTexts.Replace(EventSecondPressed, onSecondPressedAction);
        PopUpTexts.Replace(EventThirdPressed, onThirdPressedAction);
        SpecialShowPanel(titleString, newGameString, firstButtonString, secondButtonString, thirdButtonSctring);
    }

    public void SpecialShowPanel(
        Action? onFirstPressedAction, Action? onSecondPressedAction, Action? onThirdPressedAction,
        string? titleString, string? firstButtonString, string? secondButtonString, string? thirdButtonSctring) =>
        SpecialShowPanel(onFirstPressedAction, onSecondPressedAction, onThirdPressedAction, titleString, DefaultNewGame, firstButtonString, secondButtonString, thirdButtonSctring);

    public void SpecialShowPanel(string? titleString, string? newGameString, string? firstButtonString, string? secondButtonString, string? thirdButtonSctring)
    {
        PopUpTexts.Show(
            (titleText, titleString), (newGameText, newGameString), (firstButtonText, firstButtonString),
            (secondButtonText, secondButtonString), (thirdButtonText, thirdButtonSctring));
        SetVisibleState(true);
    }

    public void SpecialShowPanel(string? titleString, string? firstButtonString, string? secondButtonString, string? thirdButtonSctring) =>
        SpecialShowPanel(titleString, DefaultNewGame, firstButtonString, secondButtonString, thirdButtonSctring);

    /// <summary>The pop-up stays open: the callbacks close it when they want to.</summary>
    public void OnFirstButtonPressed() => EventFirstPressed.Invoke();

    public void OnSecondButtonPressed() => EventSecondPressed.Invoke();

    public void OnThirdButtonPressed() => EventThirdPressed.Invoke();

    public override void ResetActions()
    {
        EventFirstPressed.RemoveAll();
        EventSecondPressed.RemoveAll();
        EventThirdPressed.RemoveAll();
        base.ResetActions();
    }
}
