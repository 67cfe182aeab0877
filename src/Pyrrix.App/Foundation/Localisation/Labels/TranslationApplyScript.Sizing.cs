namespace Pyrrix.App.Foundation.Localisation.Labels;

public sealed partial class TranslationApplyScript
{
    /// <summary>Whether a rule decides for the current language. The size is -1 unless that rule forces one.</summary>
    public bool CheckSpecialRules(List<SpecialRuleForLang> rules, out int size) =>
        CheckSpecialRules(LanguageManager.Instance.GetGameLanguage(), rules, out size);

    public bool CheckSpecialRules(DeviceLanguage language, List<SpecialRuleForLang> rules, out int size)
    {
        var index = rules.FindIndex(rule => rule.language == language);
        size = index >= 0 && rules[index].forceSize ? rules[index].sizeToForce : -1;
        return index >= 0;
    }

    /// <summary>
    /// Cuts one target's text if need be and, unless its size is ignored, lowers its group's size to what it can take.
    /// </summary>
    public void ApplySizeIgnoreParam(KeyText target, Dictionary<int, int> smallestSizes, bool sizeIgnore)
    {
        if (target.Target is not { } label) return;
        if (!sizeIgnore) RestoreBestFit(target, label);
        Cut(target, label);
        if (sizeIgnore || !HasRoom(label)) return;
        SetTextFieldsMaxSize(label);
        label.BestFitMax--;
        var groupSize = smallestSizes.GetValueOrDefault(target.SizeGroup, int.MaxValue);
        smallestSizes[target.SizeGroup] = Math.Min(label.BestFitMax, groupSize);
    }

    private static void RestoreBestFit(KeyText target, Label label)
    {
        label.BestFit = true;
        label.BestFitMax = target.maxSize = Math.Max(target.maxSize, label.BestFitMax);
    }

    private static UiRect? OutermostLayout(Label label)
    {
        UiRect? outermost = null;
        for (var node = label.Node; node is not null; node = node.Parent)
        {
            if (node.Get<LayoutGroup>() is not null || node.Get<SizeToContent>() is not null) outermost = node as UiRect;
        }

        return outermost;
    }

    private void FitAll(List<(KeyText Target, Label Label)> targets)
    {
        foreach (var (target, label) in targets)
        {
            if (!target.SizeIgnore && ForcedSize(target) < 1) RestoreBestFit(target, label);
        }

        // A label inside a layout gets its rectangle from that layout, which must first see the new texts at full size.
        var layouts = targets.Select(item => OutermostLayout(item.Label)).OfType<UiRect>().Distinct().ToList();
        layouts.ForEach(Layout.Rebuild);

        var smallestSizes = new Dictionary<int, int>();
        foreach (var (target, label) in targets)
        {
            if (ForcedSize(target) is >= 1 and var size) Force(target, label, size);
            else ApplySizeIgnoreParam(target, smallestSizes, target.SizeIgnore);
        }

        foreach (var (target, label) in targets)
        {
            if (target.SizeIgnore || !smallestSizes.TryGetValue(target.SizeGroup, out var size)) continue;
            label.FontSize = size;
            label.BestFit = false;
        }

        layouts.ForEach(Layout.Rebuild);
        foreach (var (target, label) in targets) target.fittedBox = label.Rect.Size;
    }

    /// <summary>A turned or resized window gives labels other rectangles than those they were cut and sized for.</summary>
    private void RefitIfResized()
    {
        if (!translationTargets.Exists(static target => target.IsResized)) return;
        var targets = LiveTargets.ToList();
        foreach (var (target, label) in targets)
        {
            if (label.Text == target.cutText) label.Text = target.fullText;
            else target.fullText = RemoveInvalidXmlChars(label.Text);
        }

        FitAll(targets);
    }

    private int ForcedSize(KeyText target) =>
        CheckSpecialRules(target.specialRules, out var size)
        || (target.SizeIgnore && CheckSpecialRules(sizeIgnoreDefSpecialRules, out size))
        || CheckSpecialRules(defaultSpecialRules, out size)
            ? size
            : -1;

    private void Force(KeyText target, Label label, int size)
    {
        // A maximum that was never set follows the font size, and would be lost with it.
        target.maxSize = Math.Max(target.maxSize, label.BestFitMax);
        label.FontSize = size;
        Cut(target, label);
    }

    private void Cut(KeyText target, Label label)
    {
        target.cutText = null;
        if (target.DontCutTooLong) return;
        var whole = label.Text;
        CutTextToSize(label, tooLongEnd, target.fullText);
        if (label.Text == whole) return;
        target.cutText = label.Text;
        if (target.fullText == "") target.fullText = RemoveInvalidXmlChars(whole);
    }
}
