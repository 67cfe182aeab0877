/*
 * Shows the end-of-game pop-up by filling ten labels and then making the panel visible. The
 * SpecialShowPanel overloads form a chain: the shorter ones put in sample texts and pass on to
 * longer ones, and all end in the one that takes ten texts. Overloads with callbacks hand them to
 * the two triggers before the texts are shown; the others leave the triggers as they are. A press
 * invokes the trigger of its button, and ResetActions empties both triggers.
 */
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.Panels;

/// <summary>A pop-up with the score, the bonus and the final result of a game, and two choices.</summary>
public sealed class GameOverPanelScript : PanelDisplayBaseScript
{
    // Sample texts for scenes that give none.
    private const string DefaultGameSolved = "Game Solved";
    /// <summary>
    /// Fixed texts, not sums: 60 and 30 make 90 only because they are written so. A caller with a
    /// real result has to pass all the values itself.
    /// </summary>
    private const string DefaultScoreLabel = "Score", DefaultScoreValue = "60";
    private const string DefaultBonusLabel = "Bonus", DefaultBonusValue = "30";
    private const string DefaultFinalLabel = "Final", DefaultFinalValue = "90";

    public Label? titleText, gameSolvedText, scoreLabelText, scoreValueText, bonusLabelText, bonusValueText;
    public Label? finalLabelText, finalValueText, firstButtonText, secondButtonText;

    public Trigger EventFirstPressed { get; } = new();

    public Trigger EventSecondPressed { get; } = new();

    public void SpecialShowPanel(
        Action? onFirstPressedAction, Action? onSecondPressedAction, string? titleString, string? gameSolvedString,
        string? scoreLabelString, string? scoreValueString, string? bonusLabelString, string? bonusValueString,
        string? finalSolvedString, string? finalValueString, string? firstString, string? secondString)
    {
        PopUpTexts.Replace(EventFirstPressed, onFirstPressedAction);
        PopUpTexts.Replace(EventSecondPressed, onSecondPressedAction);
        SpecialShowPanel(titleString, gameSolvedString, scoreLabelString, scoreValueString, bonusLabelString, bonusValueString, finalSolvedString, finalValueString, firstString, secondString);
    }

    public void SpecialShowPanel(
        string? titleString, string? gameSolvedString, string? scoreLabelString, string? scoreValueString, string? bonusLabelString,
        string? bonusValueString, string? finalSolvedString, string? finalValueString, string? firstString, string? secondString)
    {
        PopUpTexts.Show(
            (titleText, titleString), (gameSolvedText, gameSolvedString), (scoreLabelText, scoreLabelString),
            (scoreValueText, scoreValueString), (bonusLabelText, bonusLabelString), (bonusValueText, bonusValueString),
            (finalLabelText, finalSolvedString), (finalValueText, finalValueString), (firstButtonText, firstString),
            (secondButtonText, secondString));
        // Comes last, so that the panel does not appear with the texts of the game before.
        SetVisibleState(true);
    }

    /// <summary>
    /// The score, bonus and final rows show 60, 30 and 90 here, whatever the result of the game.
    /// </summary>
    public void SpecialShowPanel(Action? onFirstPressedAction, Action? onSecondPressedAction, string? titleString, string? gameSolvedString, string? firstString, string? secondString) =>
        SpecialShowPanel(onFirstPressedAction, onSecondPressedAction, titleString, gameSolvedString, DefaultScoreLabel, DefaultScoreValue, DefaultBonusLabel, DefaultBonusValue, DefaultFinalLabel, DefaultFinalValue, firstString, secondString);

    public void SpecialShowPanel(string? titleString, string? gameSolvedString, string? firstString, string? secondString) =>
        SpecialShowPanel(titleString, gameSolvedString, DefaultScoreLabel, DefaultScoreValue, DefaultBonusLabel, DefaultBonusValue, DefaultFinalLabel, DefaultFinalValue, firstString, secondString);

    public void SpecialShowPanel(Action? onFirstPressedAction, Action? onSecondPressedAction, string? titleString, string? firstString, string? secondString) =>
        SpecialShowPanel(onFirstPressedAction, onSecondPressedAction, titleString, DefaultGameSolved, firstString, secondString);

    /// <summary>
    /// Three texts pass through two more overloads: "Game Solved" is added first, then the six
    /// score texts, which makes the ten that are shown. Each overload has its own number of
    /// arguments, so even a call with bare nulls finds exactly one.
    /// </summary>
    public void SpecialShowPanel(string? titleString, string? firstString, string? secondString) =>
        SpecialShowPanel(titleString, DefaultGameSolved, firstString, secondString);

    /// <summary>The pop-up stays open: the callbacks close it when they want to.</summary>
    public void OnFirstPressed() => EventFirstPressed.Invoke();

    public void OnSecondPressed() => EventSecondPressed.Invoke();

    public override void ResetActions()
    {
        // Handlers that other code added directly to the public triggers go as well. If the panel
        // is then shown through an overload without callbacks, its buttons do nothing until
        // handlers are added again.
        EventFirstPressed.RemoveAll();
        EventSecondPressed.RemoveAll();
        base.ResetActions();
    }
}
