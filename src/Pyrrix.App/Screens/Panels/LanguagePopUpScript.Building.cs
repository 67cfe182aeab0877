/*
 * Fills the language pop-up with one toggle per language, sizes the scrolled content to fit them
 * and hands their labels to the translator. OnStart runs the steps in this order, as the last two
 * walk the langToggles list that CreateToggles fills. When the content already holds the toggles,
 * only SetContentSize is used.
 */
namespace Pyrrix.App.Screens.Panels;

public sealed partial class LanguagePopUpScript
{
    /// <summary>Ordered by the languages' own names, as a player looks for them.</summary>
    public void CreateToggles()
    {
        var languages = Enum.GetValues<GameLanguages>().Where(static language => language != GameLanguages.AUTO);
        foreach (var language in languages.OrderBy(static language => language.GetNativeName(), StringComparer.CurrentCulture))
        {
            if (CreateToggle(language) is { } button) langToggles.Add(button);
        }
    }

    public LanguageToggleButton? CreateToggle(GameLanguages language)
    {
        if (langToggle is null || toggleContentPanel is null) return null;
        var button = langToggle(toggleContentPanel);
        button.Node.SetParent(toggleContentPanel, keepWorldPose: false);
        button.Node.Name = $"Toggle_{language}";
        // The button's own OnStart may not have run yet, and the lines below need its toggle and
        // label.
        button.FindParts();
        button.toggle?.ValueChanged.Add(ToggleValueChanged);
        button.toggle?.Group = toggleGroup;
        button.lang = language;
        if (button.textLabel is { } label)
        {
            label.Text = language.GetNativeName();
            label.Node.Name = $"{label.Node.Name}_{language}";
        }

        return button;
    }

    public void SetContentSize()
    {
        if (toggleContentPanel is null) return;
        var size = toggleContentPanel.Size;
        if (showDebugLogs) Log.Warning($"LangPanel Width: {(int)size.X}, Height: {(int)size.Y}");
        var spacing = (int)(toggleContentPanel.Get<LinearLayout>()?.Spacing ?? 0);
        var heights = langToggles.Sum(static button => (int)((button.Node as UiRect)?.Size.Y ?? 0));
        // Spacing is counted once per toggle, the last included, and each height has lost its
        // fraction: ten toggles of 90.6 with a spacing of 8 give 900 + 80 = 980.
        var spacings = spacing * langToggles.Count;
        var total = heights + spacings;
        if (showDebugLogs) Log.Warning($"RealToggleContentHeight Height: {heights}, Spacing : {spacings}, Together: {total}");
        toggleContentPanel.Size = new Vector2((int)size.X, total);
        if (scrollView is null) return;
        // With a total of 980, a view 960 high scrolls and one 980 high does not.
        scrollView.Vertical = total > scrollView.View.Size.Y;
        scrollView.Horizontal = false;
    }

    /// <summary>One size group for all the names, which are never cut and never looked up.</summary>
    public void AddLabelsToTranslator()
    {
        if (myTranslator is null) return;
        var targets = myTranslator.translationTargets;
        // One more than the group of the last target: a last target in group 2 gives 3, and an
        // empty list gives 0.
        var group = targets.Count > 0 ? targets[^1].SizeGroup + 1 : 0;
        foreach (var button in langToggles)
        {
            myTranslator.AddLabelToTranslationTargets(new KeyText
            {
                Target = button.textLabel,
                KeyEnum = KeyName.LANG_ABBR_KEY,
                SizeGroup = group,
                DontCutTooLong = true,
                DontApplyTranslation = true,
            });
        }
    }
}
