/*
 * Builds the rows of the statistics panels and folds their details in and out. Each Create method
 * has a template build a row under the given container, fills it, passes it through Place and
 * switches it on; without a template or a row it returns null. The button row's toggle leads to
 * OnOnlineUnfold or OnOfflineUnfold, which pass their panel's nodes to OnUnfold and so to Unfold.
 * RemoveOldRows empties the containers.
 */
using Pyrrix.App.Menus.Panels;

namespace Pyrrix.App.Foundation.Statistics;

public sealed partial class StatsController
{
    public Node? CreateStatsEntry(Node content, string name, string value, string? percent)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (statsRowTemplate?.Invoke(content) is not { } row) return null;
        row.SetStatsData(name, value, percent);
        row.statsName?.Alignment = Alignment.Right;
        Place(row.Node, content);
        foreach (var label in new[] { row.statsName, row.points, row.percent }) FitOnly(label);
        row.Node.Active = true;
        return row.Node;
    }

    public Node? CreateButtonStatsEntry(
        Node content, Node? detailedContent, ScrollView? scrollView, UiRect? rTransformToExtend, string txtOn, string txtOff, Action<bool> action)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(action);
        if (statsButtonTemplate?.Invoke(content) is not { } row) return null;
        // A row without a toggle counts as folded.
        var isOn = row.toggle is { IsOn: true };
        row.text?.Text = isOn ? txtOn : txtOff;
        row.UpdateArrowPosition();
        row.toggle?.ValueChanged.Add(action);
        FitOnly(row.text);
        // Adding the listener does not call it, so the starting state is applied here; otherwise
        // the details and the panel's height could disagree with the toggle until the first click.
        Unfold(isOn, detailedContent, scrollView, rTransformToExtend);
        Place(row.Node, content);
        row.Node.Active = true;
        return row.Node;
    }

    public Node? CreateStatsSeparatorEntry(Node content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (statsSeparatorTemplate?.Invoke(content) is not { } row) return null;
        Place(row, content);
        row.Active = true;
        return row;
    }

    /// <summary>
    /// The check for a missing container comes first because CreateButtonStatsEntry throws on null.
    /// </summary>
    private Node? UnfoldRow(Node? content, Node? detailedContent, ScrollView? scrollView, UiRect? panel, Action<bool> action) =>
        content is null
            ? null
            : CreateButtonStatsEntry(content, detailedContent, scrollView, panel, Texts.Get("stats_less_detail"), Texts.Get("stats_more_detail"), action);

    /// <summary>
    /// The fields are read at each toggle, not when the row is built, so showMoreObject may be
    /// assigned after the row has been created.
    /// </summary>
    private void OnOnlineUnfold(bool isOn) => OnUnfold(isOn, showMoreObject, onlineDetailedContent, onlineScrollView, onlinePanelToExtend);

    private void OnOfflineUnfold(bool isOn) =>
        OnUnfold(isOn, showMoreOfflineObject, offlineDetailedContent, offlineScrollView, offlinePanelToExtend);

    /// <summary>
    /// Must pair the texts with the states as UnfoldRow does: on shows stats_less_detail, off shows
    /// stats_more_detail.
    /// </summary>
    private void OnUnfold(bool isOn, Node? unfoldRow, Node? detailedContent, ScrollView? scrollView, UiRect? panel)
    {
        unfoldRow?.Get<PyxStatsPanelButton>()?.text?.Text = Texts.Get(isOn ? "stats_less_detail" : "stats_more_detail");
        Unfold(isOn, detailedContent, scrollView, panel);
    }

    /// <summary>
    /// The details and the scrolling switch even when there is no panel to resize.
    /// </summary>
    private void Unfold(bool isOn, Node? detailedContent, ScrollView? scrollView, UiRect? panel)
    {
        detailedContent?.Active = isOn;
        scrollView?.Vertical = isOn;
        if (panel is null) return;
        panel.SizeDelta = panel.SizeDelta with { Y = isOn ? extendedHeight : collapsedHeight };
        // Whatever offset the panel had, for instance from scrolling, is dropped in both
        // directions, so it starts from its anchor at the new height.
        panel.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The templates build their rows under the container; what is left is to undo their scale and depth.</summary>
    private static void Place(Node row, Node content)
    {
        if (row.Parent != content) throw new InvalidOperationException($"A statistics template built its row outside {content}.");
        Utils.ResetScaleAndZPosition(row);
    }

    /// <summary>The texts come from code; the translator only fits their sizes together.</summary>
    private void FitOnly(Label? label)
    {
        // An inactive label is left out, so a label must be active before this call to take part
        // in the fitting.
        if (label is null || !label.Node.Active) return;
        statsContentTranslator?.AddLabelToTranslationTargets(label, 0, KeyName.ABBR, false, true, true);
    }

    /// <summary>
    /// A container that is not set is skipped. The online details are walked through a copied list,
    /// so that destroying a child cannot disturb the loop.
    /// </summary>
    private void RemoveOldRows()
    {
        onlineContent?.DestroyChildren();
        offlineContent?.DestroyChildren();
        offlineDetailedContent?.DestroyChildren();

        // Under the online details, inactive children are kept: the screen may park things there.
        foreach (var child in onlineDetailedContent?.Children.ToList() ?? []) if (child.Active) child.Destroy();
    }
}
