using Pyrrix.App.Screens.Layouts.Appliers;

namespace Pyrrix.App.Screens.Popups;

/// <summary>A choice of one option and, for most options, a suit, answered together when the player confirms.</summary>
public class DrawTogglePopUpScript : TooglePopUpScript
{
    private const string OrientationKey = "Orientation";

    public Label? descriptionText;

    /// <summary>The row of suit toggles.</summary>
    public Node? suits;

    /// <summary>Lays the pop-up out with or without the suit row.</summary>
    public ParamLayouterScript? suitParamLayouter;

    /// <summary>Suit number n is the n-th, counting from 1.</summary>
    public Toggle[] suitToggles = [];

    public void SetContentText(string titleText, string okText, string descText)
    {
        this.titleText?.Text = titleText;
        okButton?.Node.GetBelow<Label>()?.Text = okText;
        descriptionText?.Text = descText;
        UpdateMyTransator();
    }

    /// <summary>
    /// Shows the options with one chosen and some closed, and the suits when asked. The first and the last option never
    /// carry a suit, so they answer suit 0.
    /// </summary>
    public void ShowPopUp(
        string titleText, string okText, string descText, int[]? excludedItems, int selectedItem, bool showSuits, int selectedSuit,
        Action<int, int> action)
    {
        // Checked before anything changes, so that a wrong call leaves the pop-up as it was.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)selectedItem, (uint)toggles.Count, nameof(selectedItem));
        foreach (var excluded in excludedItems ?? [])
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)excluded, (uint)toggles.Count, nameof(excludedItems));
        }

        ArgumentOutOfRangeException.ThrowIfGreaterThan(selectedSuit, suitToggles.Length);

        SetContentText(titleText, okText, descText);
        suits?.Active = showSuits;
        suitParamLayouter?.SetParam(OrientationKey, showSuits ? 1 : 0);
        foreach (var option in toggles) Reset(option);
        toggles[selectedItem]?.IsOn = true;
        foreach (var excluded in excludedItems ?? []) toggles[excluded]?.Interactable = false;
        foreach (var suit in suitToggles) Reset(suit);
        if (selectedSuit > 0) suitToggles[selectedSuit - 1].IsOn = true;
        okButton?.Clicked.RemoveAll();
        okButton?.Clicked.Add(() => Answer(action));
        SetVisibleState(true);
    }

    /// <summary>1 for the first suit toggle that is on, and so on; 0 when none is.</summary>
    public int GetSelectedSuitIndex() => Array.FindIndex(suitToggles, static suit => suit.IsOn) + 1;

    private static void Reset(Toggle? toggle)
    {
        if (toggle is null) return;
        toggle.ValueChanged.RemoveAll();
        toggle.IsOn = false;
        toggle.Interactable = true;
    }

    private void Answer(Action<int, int> action)
    {
        var option = GetCurrentActiveToggleIndex();
        action(option, option == 0 || option == toggles.Count - 1 ? 0 : GetSelectedSuitIndex());
    }
}
