namespace Pyrrix.App.Skins.Appliers;

/// <summary>A font applier that prefers fonts given on the widget to the skin's.</summary>
public class SkinBaseScriptForFontWithoutId : SkinBaseScriptForFont
{
    public Font? alternativeFont;

    /// <summary>One for each child text; a text beyond the last keeps its font.</summary>
    public Font?[] alternativeFonts = [];

    public bool useAlternativeFontsFirst;

    public override void ApplyFont(SkinsManager managerReference, SpecialRuleForLang? specialRule)
    {
        var ownFonts = specialRule is { applyDefaultFont: true };
        if (!useAlternativeFontsFirst || (alternativeFont is null && alternativeFonts.Length == 0))
        {
            base.ApplyFont(managerReference, specialRule);
        }
        else if (textFindMethod == TextFindMethodType.MY_REF)
        {
            ApplyGivenFont(managerReference, myText, ownFonts ? defaultFont : alternativeFont, fontColorId);
        }
        else
        {
            ApplyToChildren(managerReference, ownFonts ? defaultFonts : alternativeFonts, !ownFonts || fontColorIds.Length > 0);
        }
    }

    private void ApplyToChildren(SkinsManager manager, Font?[] fonts, bool hasColors)
    {
        var texts = myChildTexts;
        for (var i = 0; i < texts.Length; i++)
        {
            ApplyGivenFont(manager, texts[i], fonts.ElementAtOrDefault(i), ColorIdOfChild(i, texts.Length), hasColors);
        }
    }
}
