namespace Pyrrix.App.Menus.Editor;

/// <summary>A pop-up of the rules editor that opens and closes as a whole.</summary>
public interface IRulesPopUp
{
    void SetVisibleState(bool visible);
}

/// <summary>The card-choice pop-up: fifteen ranks in rank order, "no card" first and the joker last.</summary>
public interface ICardChoicePopUp
{
    /// <param name="excludedRanks">Rank values whose options cannot be chosen.</param>
    /// <param name="onOk">Called with the chosen rank and suit; the suit is 0 for no card and for the joker.</param>
    void ShowPopUp(
        string title, string okText, string? description, IReadOnlyList<int> excludedRanks, int selectedRank, bool showSuits,
        int selectedSuit, Action<int, int> onOk);
}

/// <summary>Title, description and OK button of the description and list pop-ups.</summary>
public sealed class PyxTogglePanelRules : Component
{
    public Label? title;
    public Label? description;
    public Button? button;
    public TranslationApplyScript? panelTranslator;
}
