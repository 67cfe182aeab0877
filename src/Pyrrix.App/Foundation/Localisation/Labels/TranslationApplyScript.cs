/*
 * Writes the texts of the current language into a list of labels: ApplyTranslations looks up the
 * key of each live target, sets its label and then passes the targets to FitAll. OnStart,
 * OnEnable, a language message and the two events that Init subscribes to can set this off. A
 * target marked DontApplyTranslation skips the lookup and shows what code has put into its label.
 * UpdateNoTranslationsFields has to record such a text before an apply, because the label may be
 * showing only a shortened form of it.
 */
namespace Pyrrix.App.Foundation.Localisation.Labels;

/// <summary>Keeps a screen's labels in the current language, and sizes or shortens them to fit their rectangles.</summary>
public sealed partial class TranslationApplyScript : Component
{
    public bool translateOnStart = true;
    public bool translateOnEnableWhenLangIsChanged = true;
    /// <summary>
    /// When false, OnLanguageChange still switches the language and reloads the tables, but the
    /// labels keep their old texts until a later apply.
    /// </summary>
    public bool translateOnLangChange = true;
    public string tooLongEnd = "...";

    /// <summary>For targets that ignore size and have no rule of their own.</summary>
    public List<SpecialRuleForLang> sizeIgnoreDefSpecialRules = [];

    /// <summary>The last fallback, for all targets.</summary>
    public List<SpecialRuleForLang> defaultSpecialRules = [];

    public readonly List<KeyText> translationTargets = [];

    private bool inited;
    /// <summary>
    /// Set by the first apply, so that OnStart does not repeat one that OnEnable or an event has
    /// already made.
    /// </summary>
    private bool translationCalled;
    /// <summary>
    /// The language of the last apply. Before the first one it is the enum's zero value, so an
    /// OnEnable under that language applies nothing and leaves the work to OnStart.
    /// </summary>
    private GameLanguages appliedLang;

    /// <summary>
    /// Filtered anew at each enumeration: a dead label is skipped, while its target stays in the
    /// list.
    /// </summary>
    private IEnumerable<(KeyText Target, Label Label)> LiveTargets =>
        translationTargets.Where(target => target.Target.IsAlive()).Select(target => (target, target.Target!));

    public static KeyText NewKeyText() => new();

    public static SpecialRuleForLang NewSpecialRuleForLang() => new(DeviceLanguage.Japanese);

    /// <summary>Gives the label the text of a table key or catalogue name. Without a group it keeps its own size.</summary>
    public Label Translate(Label label, string key, int? sizeGroup = null)
    {
        // The label's present text becomes the fallback for a key without a text. The translation
        // itself appears only at the next apply. A null sizeGroup gives SizeIgnore with group 0,
        // whereas an explicit 0 gives group 0 without SizeIgnore.
        AddLabelToTranslationTargets(new KeyText
        {
            Key = key,
            Target = label,
            SizeIgnore = sizeGroup is null,
            SizeGroup = sizeGroup ?? 0,
            defaultText = label.Text,
        });
        return label;
    }

    public void AddLabelToTranslationTargets(
        Label label, int sizeGroup, KeyName key, bool sizeIgnore, bool dontCutTooLong, bool dontApplyTranslation) =>
        AddLabelToTranslationTargets(new KeyText
        {
            KeyEnum = key,
            Target = label,
            SizeIgnore = sizeIgnore,
            SizeGroup = sizeGroup,
            DontCutTooLong = dontCutTooLong,
            DontApplyTranslation = dontApplyTranslation,
        });

    public void AddLabelToTranslationTargets(KeyText target) => translationTargets.Add(target);

    public void ClearTargets() => translationTargets.Clear();

    /// <summary>Takes note of the texts that code has set. Call it after setting them and before applying.</summary>
    public void UpdateNoTranslationsFields()
    {
        foreach (var (target, label) in LiveTargets)
        {
            // A label that still shows cutText has not been touched by code, so fullText must
            // survive. With "Settings" cut to "Set...", finding "Set..." changes nothing, while
            // finding "Score" makes "Score" the new full text.
            if (target.DontApplyTranslation && label.Text != target.cutText) target.fullText = RemoveInvalidXmlChars(label.Text);
        }
    }

    public void UpdateFieldsAndApplyTranslations()
    {
        UpdateNoTranslationsFields();
        ApplyTranslations();
    }

    public void ApplyTranslations()
    {
        translationCalled = true;
        // Has to precede ShowFullText: Init takes the labels' original texts as defaults, and a
        // translation would already have overwritten them.
        Init();
        appliedLang = LanguageManager.Instance.gameLanguage;
        var targets = LiveTargets.ToList();
        foreach (var (target, label) in targets) ShowFullText(target, label);
        FitAll(targets);
    }

    public void OnLanguageChange(string newLangName)
    {
        var name = newLangName.ToUpperInvariant();
        // IsDefined matches member names exactly, hence the upper case. It also turns away unknown
        // names, on which Enum.Parse would throw.
        if (!Enum.IsDefined(typeof(GameLanguages), name))
        {
            Log.Warning($"TranslationApplyScript.OnLanguageChange: Could not find language corresponding to {newLangName}");
            return;
        }

        // The language must be set before ReInit, which derives the table paths from it, and the
        // labels can follow only when the new tables are loaded.
        LanguageManager.Instance.gameLanguage = Enum.Parse<GameLanguages>(name);
        LanguageManager.Instance.ReInit();
        if (translateOnLangChange) ApplyTranslations();
        LogLanguageChange(newLangName);
    }

    internal static void LogLanguageChange(string name) =>
        Log.Info($"TranslationApplyScript: OnLangChange called with newLang = {name}");

    protected override void OnEnable()
    {
        if (translateOnEnableWhenLangIsChanged && appliedLang != LanguageManager.Instance.gameLanguage)
        {
            UpdateFieldsAndApplyTranslations();
        }
    }

    protected override void OnStart()
    {
        Init();
        if (translateOnStart && !translationCalled) ApplyTranslations();
    }

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate() => RefitIfResized();

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage && argument is string name) OnLanguageChange(name);
    }

    protected override void OnDestroy()
    {
        NVEventManager.StopListening(GameEvents.UPDATE_FIELDS_AND_APPLY_TRANSLATIONS, UpdateFieldsAndApplyTranslations);
        NVEventManager.StopListening(GameEvents.APPLY_TRANSLATIONS, ApplyTranslations);
    }

    private static void ShowFullText(KeyText target, Label label)
    {
        if (target.DontApplyTranslation)
        {
            // Undoes an earlier shortening, so that fitting starts from the whole text again. A
            // text that code has set since then differs from cutText and is left alone.
            if (label.Text == target.cutText) label.Text = target.fullText;
            return;
        }

        var key = LanguageKeyConstants.Instance.GetKeyValue(target.Key, target.KeyEnum);
        if (!LanguageManager.Instance.TranslateText(label, key)) label.Text = target.defaultText;
        target.fullText = RemoveInvalidXmlChars(label.Text);
    }

    private void Init()
    {
        // Runs once, from OnStart or the first apply, whichever comes first; a second run would
        // subscribe twice and take translated texts for defaults. Targets added later keep the
        // defaultText they came with.
        if (inited) return;
        inited = true;
        NVEventManager.StartListening(GameEvents.UPDATE_FIELDS_AND_APPLY_TRANSLATIONS, UpdateFieldsAndApplyTranslations);
        NVEventManager.StartListening(GameEvents.APPLY_TRANSLATIONS, ApplyTranslations);
        foreach (var (target, label) in LiveTargets)
        {
            target.defaultText = target.fullText = RemoveInvalidXmlChars(label.Text);
            target.maxSize = 1;
        }
    }
}
