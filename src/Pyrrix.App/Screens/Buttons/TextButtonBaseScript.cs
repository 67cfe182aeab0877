using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;

namespace Pyrrix.App.Screens.Buttons;

/// <summary>A text button whose states take the skin's font colours.</summary>
public class TextButtonBaseScript : SkinBaseScriptForFont
{
    public bool applyButtonColors;

    /// <summary>Positions in the skin's font colours; a negative one is white.</summary>
    public int defaultColorId;

    public int pressedColorId;

    /// <summary>Not read: a disabled text button keeps the colour that its block already has.</summary>
    public int disabledColorId;

    public override bool UpdateSkinSprites(SkinsManager? managerReference = null)
    {
        var manager = managerReference ?? SkinsManager.instance ?? SkinsManager.CreateNewInstance();
        if (lastUpdatedSkinId == manager.GetCurrentSkinId() && myImage is not { Sprite: null }) return false;
        base.UpdateSkinSprites(manager);
        if (!applyButtonColors) return true;
        var normal = manager.GetFontColor(defaultColorId);
        var pressed = manager.GetFontColor(pressedColorId);
        if ((myButton ??= Node.Get<Button>()) is { } button)
        {
            button.Colors = button.Colors with { Normal = normal, Highlighted = normal, Pressed = pressed };
        }

        return true;
    }
}
