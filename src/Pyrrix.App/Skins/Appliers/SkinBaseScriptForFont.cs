using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Skins.Appliers;

/// <summary>Adds the skin's fonts, with exceptions by language and by skin.</summary>
public class SkinBaseScriptForFont : SkinBaseObjScript
{
    /// <summary>In a font's key or name, it marks a font that brings its own colours.</summary>
    private const string BitmapMark = "-Bitmap";

    public bool applyFont = true;

    /// <summary>When off, a text in a bitmap font is white.</summary>
    public bool applyColorToBitmap;

    public string fontIdentifier = SkinKeys.ButtonFont;

    /// <summary>One for each child text; a text beyond the last keeps its font.</summary>
    public string[] fontIdentifiers = [];

    public List<SpecialRuleForLang> specialRules = [];
    public List<SpecialRuleForColorToBitmap> specialRulesForColorToBitmap = [];

    // A text that one skin has coloured must be coloured by the next one too.
    private bool colorChanged;

    protected Font? defaultFont { get; private set; }

    protected Font?[] defaultFonts { get; private set; } = [];

    public override bool UpdateSkinSprites(SkinsManager? managerReference = null)
    {
        var manager = ChooseManager(managerReference);
        base.UpdateSkinSprites(manager);
        if (applyFont) ApplyFont(manager, FindLanguageRule());
        return true;
    }

    /// <summary>Remembers the fonts that the texts were built with.</summary>
    public void InitDefaultFonts()
    {
        if (textFindMethod == TextFindMethodType.MY_REF) defaultFont = myText?.Font;
        else defaultFonts = Array.ConvertAll(myChildTexts, text => text?.Font);
    }

    public bool ApplyColorToBitmap()
    {
        var chosen = SkinLoaderInterfaceScript.instance?.currSkinId;
        return specialRulesForColorToBitmap.Find(rule => (int)rule.skin == chosen)?.applyColorToBitmap ?? applyColorToBitmap;
    }

    public virtual void ApplyFont(SkinsManager managerReference, SpecialRuleForLang? specialRule)
    {
        var ownFonts = specialRule is { applyDefaultFont: true };
        if (textFindMethod == TextFindMethodType.MY_REF)
        {
            if (ownFonts) ApplyGivenFont(managerReference, myText, defaultFont, fontColorId);
            else ApplySkinFont(managerReference, myText, fontIdentifier, fontColorId);
            return;
        }

        var texts = myChildTexts;
        for (var i = 0; i < texts.Length; i++)
        {
            var colorId = fontColorIds.Length == texts.Length ? fontColorIds[i] : fontColorId;
            var hasColor = colorId != FontColorIds.White || fontColorIds.Length > 0;
            if (ownFonts) ApplyGivenFont(managerReference, texts[i], defaultFonts.ElementAtOrDefault(i), colorId, hasColor);
            else if (i < fontIdentifiers.Length) ApplySkinFont(managerReference, texts[i], fontIdentifiers[i], colorId);
            else if (fontIdentifiers.Length > 0) ApplyGivenFont(managerReference, texts[i], null, colorId);
        }
    }

    /// <summary>No font leaves the text's own.</summary>
    public void ApplyFont(Label text, Font? font, Color color, bool applyColor)
    {
        if (applyColor) ApplyColor(text, color, applyFontColorAlpha);
        if (font is not null) text.Font = font;
    }

    /// <summary>Unlike the base applier's colouring, this one is remembered for later skins.</summary>
    public new void ApplyColor(Label? text, Color newColor, bool applyAlpha = true)
    {
        base.ApplyColor(text, newColor, applyAlpha);
        colorChanged = true;
    }

    protected override void OnCreate()
    {
        if (specialRules.Count > 0) InitDefaultFonts();
        base.OnCreate();
    }

    /// <param name="hasColor">
    /// When off, a plain font is white, and only <see cref="SkinApplier.applyFontColor"/> colours it.
    /// </param>
    protected void ApplyGivenFont(SkinsManager manager, Label? text, Font? font, int colorId, bool hasColor = true)
    {
        if (text is not null) Dress(manager, text, font, font?.Name ?? "", colorId, hasColor);
    }

    private void ApplySkinFont(SkinsManager manager, Label? text, string key, int colorId)
    {
        if (text is not null) Dress(manager, text, manager.GetFont(key), key, colorId, hasColor: true);
    }

    private void Dress(SkinsManager manager, Label text, Font? font, string fontName, int colorId, bool hasColor)
    {
        var bitmap = fontName.Contains(BitmapMark, StringComparison.Ordinal);
        // A bitmap font takes its colour whenever bitmap fonts are coloured, whether or not colour ids were given.
        var white = bitmap ? !ApplyColorToBitmap() : !hasColor;
        var color = white ? Color.White : manager.GetFontColor(colorId);
        ApplyFont(text, font, color, applyColor: bitmap || applyFontColor || (colorChanged && hasColor));
    }

    private SpecialRuleForLang? FindLanguageRule() =>
        specialRules.Find(static rule => rule.language == LanguageManager.Instance.GetGameLanguage());

    /// <param name="applyDefaultFont">In this language the texts keep the fonts that they were built with.</param>
    public sealed record SpecialRuleForLang(DeviceLanguage language = DeviceLanguage.Japanese, bool applyDefaultFont = true);

    /// <param name="skin">The number of an interface skin, in the letters of the card backs.</param>
    public sealed record SpecialRuleForColorToBitmap(BackSkin skin = BackSkin.A, bool applyColorToBitmap = true);
}
