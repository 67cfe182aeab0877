namespace Pyrrix.App.Foundation.Localisation.Labels;

/// <summary>
/// What holds for a label in one language. A rule that forces no size shields the label from the fallback rules.
/// </summary>
public readonly record struct SpecialRuleForLang(DeviceLanguage language, bool forceSize = false, int sizeToForce = 0);

/// <summary>One label of a <see cref="TranslationApplyScript"/> and how it is to be treated.</summary>
public sealed class KeyText
{
    /// <summary>The name of a catalogue constant, or a key of the tables. When empty, <see cref="KeyEnum"/> counts.</summary>
    public string Key = "";

    public KeyName KeyEnum = KeyName.ABOUT_KEY;
    public Label? Target;

    /// <summary>The label keeps its own size and joins no group. It may still be cut.</summary>
    public bool SizeIgnore;

    /// <summary>Labels of one group end with one font size.</summary>
    public int SizeGroup;

    public bool DontCutTooLong;

    /// <summary>Code sets the label's text; it is only fitted.</summary>
    public bool DontApplyTranslation;

    public List<SpecialRuleForLang> specialRules = [];

    /// <summary>The authored best-fit maximum, which fitting overwrites in the label.</summary>
    public int maxSize;

    /// <summary>The authored text, shown when the lookup fails.</summary>
    public string defaultText = "";

    public string fullText = "";

    /// <summary>What cutting last left in the label, to tell it from a text that code has set since.</summary>
    internal string? cutText;

    /// <summary>The label's size when it was last fitted.</summary>
    internal Vector2? fittedBox;

    internal bool IsResized =>
        !(SizeIgnore && DontCutTooLong) && fittedBox is { } box && Target.IsAlive()
        && Vector2.Distance(box, Target.Rect.Size) > 0.5f;
}
