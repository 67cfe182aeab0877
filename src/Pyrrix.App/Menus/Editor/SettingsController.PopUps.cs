using static Pyrrix.App.Menus.Editor.RuleValueTexts;

namespace Pyrrix.App.Menus.Editor;

// The description, list and card-choice pop-ups that the rows open.
public partial class SettingsController
{
    private Action? listOkAction;

    public void ShowRulesDescription(string title, string description)
    {
        // Read at the tap, so that it follows a scoring system chosen since the rebuild.
        if (description == ScoringMarker && gameRules is not null) description = GetScoringDescription(gameRules.scoringEnum);
        if (togglePanelRules is { } panel)
        {
            panel.title?.Text = WithoutTrailingColon(title);
            panel.description?.Text = description;
            SetOkText(panel);
            panel.panelTranslator?.UpdateFieldsAndApplyTranslations();
        }

        togglePopupScript?.SetVisibleState(true);
    }

    public void ShowSelectorList(string title, string[] items, Action<int, object> action)
    {
        if (togglePanelRulesList is { } panel)
        {
            panel.title?.Text = WithoutTrailingColon(title);
            SetOkText(panel);
            if (panel.button is { } ok)
            {
                ok.Clicked.Remove(listOkAction);
                listOkAction = () => ApplyListChoice(items, action);
                ok.Clicked.Add(listOkAction);
            }
        }

        rulesListSelector?.SetItems(items, GetSelectedItemIndex(items));
        togglePopupRulesListScript?.SetVisibleState(true);
    }

    public void ShowCardsSelectorList(string title, object items, bool showSuits, Action<int, int> action)
    {
        selectedDrawCardsArrayIndex = Math.Max(0, Array.IndexOf(drawCardsArray, items));
        selectedFollowCardsArrayIndex = Math.Max(0, Array.IndexOf(followCardsArray, items));

        // The suit row stays hidden: changing the rank keeps the card's suit.
        drawTogglePopUpScript?.ShowPopUp(
            WithoutTrailingColon(title), Texts.Get("ok"), null, GetExcludedItems(items), GetSelectedItemIndex(items), showSuits: false,
            GetSelectedSuitIndex(items), action);
    }

    private void ApplyListChoice(string[] items, Action<int, object> action)
    {
        // With nothing chosen, OK changes nothing.
        var chosen = rulesListSelector?.SelectedIndex ?? -1;
        if (chosen >= 0 && chosen < items.Length) action(chosen, items);
    }

    private static void SetOkText(PyxTogglePanelRules panel) => panel.button?.Node.GetBelow<Label>()?.Text = Texts.Get("ok");

    /// <summary>
    /// "Draw 2:" and "Scoring:" read as "Draw 2" and "Scoring" on their rows and pop-ups, like every other rule: the value
    /// stands in a column of its own. French puts a space before the colon, which goes too.
    /// </summary>
    private static string WithoutTrailingColon(string title) => title.EndsWith(':') ? title[..^1].TrimEnd() : title;
}
