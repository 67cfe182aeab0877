/*
 * Applies a skin's sprite, button states and text colours to a node with world texts. OnEnable and
 * OnStart both call UpdateSkinSprites, and the skin number stored at its end lets the second call
 * return early.
 */
namespace Pyrrix.App.Skins.Appliers;

/// <summary>The applier for texts in the world. It applies when it starts or is enabled: a change of skin does not reach it.</summary>
public class SkinBaseScriptForWorldText : SkinApplier
{
    public WorldText? myWorldText { get => field ??= Node.Get<WorldText>() ?? Node.Parent?.Get<WorldText>(); set; }

    public WorldText?[] myChildWorldTexts { get => field.Length > 0 ? field : field = [.. Node.GetAllBelow<WorldText>()]; set; } = [];

    public override bool UpdateSkinSprites(SkinsManager? managerReference = null)
    {
        var manager = ChooseManager(managerReference);
        if (IsUpToDate(manager)) return false;
        if (applySkin)
        {
            // The old picture stays visible, and the skin number is not stored, so the next call
            // tries again.
            if (manager.GetSprite(imageIdentifier) is not { } sprite) return false;
            myImage?.Sprite = sprite;
            mySprite?.Sprite = sprite;
        }

        if (applyButtonSkin) myButton?.Sprites = GetSelectableStates(myButton.Sprites, manager.GetSpriteSet(imageIdentifier));
        if (applyFontColor) ApplyFontColors(manager);
        lastUpdatedSkinId = manager.GetCurrentSkinId();
        return true;
    }

    public void ApplyColor(WorldText? text, Color newColor, bool applyAlpha = true) =>
        text?.Color = GetNewColor(text.Color, newColor, applyAlpha);

    protected override void OnEnable() => UpdateSkinSprites();

    protected override void OnStart() => UpdateSkinSprites();

    private void ApplyFontColors(SkinsManager manager)
    {
        var single = textFindMethod == TextFindMethodType.MY_REF;
        // A single text is wrapped in an array so that one loop serves both modes; when no text
        // was found its entry is null, which ApplyColor passes over.
        var texts = single ? [myWorldText] : myChildWorldTexts;
        foreach (var (i, text) in texts.Index())
        {
            ApplyColor(text, manager.GetFontColor(single ? fontColorId : ColorIdOfChild(i, texts.Length)), applyFontColorAlpha);
        }
    }
}
