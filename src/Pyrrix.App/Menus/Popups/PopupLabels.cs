namespace Pyrrix.App.Menus.Popups;

internal static class PopupLabels
{
    /// <summary>Has the translator size the labels together, one group after its last, without touching their texts.</summary>
    public static void AddToTranslator(TranslationApplyScript? translator, IEnumerable<Label?> labels)
    {
        if (translator is null) return;
        var targets = translator.translationTargets;
        var group = targets.Count > 0 ? targets[^1].SizeGroup + 1 : 0;
        foreach (var label in labels.OfType<Label>())
        {
            translator.AddLabelToTranslationTargets(label, group, KeyName.LANG_ABBR_KEY, sizeIgnore: false, dontCutTooLong: true, dontApplyTranslation: true);
        }
    }
}
