using Pyrrix.App.Screens.Buttons;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Screens.Kit;

/// <summary>
/// Dresses kit nodes from the current skin through the skin appliers, so that a change of skin reaches them. A skin
/// change reaches only the first applier of a node, so each node gets one that does all its node needs.
/// </summary>
internal static class KitSkin
{
    /// <summary>A skinned surface: its sprite and, for a control, its state sprites and state colours.</summary>
    public static SkinBaseObjScript Surface(UiRect rect, string spriteKey, string? buttonColors = null, bool stateSprites = false) =>
        rect.Add(Configure(new SkinBaseObjScript(), spriteKey, buttonColors, stateSprites));

    /// <summary>A control's surface with its sounds, and the font and colour of its label when it has one.</summary>
    public static ButtonScript Control(
        UiRect rect, string spriteKey, string buttonColors, Label? label = null, int colorId = FontColorIds.Text, string fontKey = SkinKeys.ButtonFont)
    {
        var applier = Configure(new ButtonScript(), spriteKey, buttonColors, stateSprites: true);
        applier.applyFont = false;
        if (label is not null) Dress(applier, label, fontKey, colorId);
        return rect.Add(applier);
    }

    /// <summary>A label's own font and colour.</summary>
    public static SkinBaseScriptForFont Text(Label label, string fontKey, int colorId)
    {
        var applier = label.Node.Add(new SkinBaseScriptForFont { applySkin = false });
        Dress(applier, label, fontKey, colorId);
        return applier;
    }

    /// <summary>A white drawing in a font colour of the skin.</summary>
    public static void Tint(Picture icon, int colorId) => icon.Node.Add(new IconTint { fontColorId = colorId });

    private static T Configure<T>(T applier, string spriteKey, string? buttonColors, bool stateSprites) where T : SkinBaseObjScript
    {
        applier.imageIdentifier = spriteKey;
        applier.applyButtonSkin = stateSprites;
        applier.applyButtonSkinColors = buttonColors is not null;
        applier.buttonColorIdentifier = buttonColors ?? SkinKeys.PlainButton;
        return applier;
    }

    private static void Dress(SkinBaseScriptForFont applier, Label label, string fontKey, int colorId)
    {
        applier.myText = label;
        applier.fontIdentifier = fontKey;
        applier.fontColorId = colorId;
        applier.applyFont = applier.applyFontColor = applier.applyColorToBitmap = true;

        // Disabled widgets fade their texts through the alpha, which the skin must leave alone.
        applier.applyFontColorAlpha = false;
    }

    /// <summary>Icons are drawn white, so that every skin can colour them as its text.</summary>
    private sealed class IconTint : SkinBaseObjScript
    {
        public IconTint() => applySkin = false;

        public override bool UpdateSkinSprites(SkinsManager? managerReference = null)
        {
            var manager = ChooseManager(managerReference);
            myImage?.Color = GetNewColor(myImage.Color, manager.GetFontColor(fontColorId), applyAlpha: false);
            lastUpdatedSkinId = manager.GetCurrentSkinId();
            return true;
        }
    }
}
