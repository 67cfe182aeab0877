using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Skins.Appliers;

/// <summary>Shows the player's own picture, when there is one, in place of the skin's background.</summary>
public class SkinBaseScriptForBackground : SkinBaseObjScript
{
    public bool applyCustomBackground = true;

    public override bool UpdateSkinSprites(SkinsManager? managerReference = null)
    {
        var manager = ChooseManager(managerReference);
        if (applyCustomBackground) lastUpdatedSkinId = -1;
        base.UpdateSkinSprites(manager);
        if (!applyCustomBackground) return !IsUpToDate(manager);
        if (PrefsManager.instance is not { UseCustomBackground: YesNoValue.YES, customBackgroundLoaded: true } settings) return true;
        if (CustomBackground(manager, settings) is not { } picture) return false;
        ShowSprite(picture);
        return true;
    }

    // A skin that has just been loaded has refilled the list, and the picture is only put back afterwards.
    private static Sprite? CustomBackground(SkinsManager manager, PrefsManager settings)
    {
        if (SkinLoaderInterfaceScript.instance is not { } skins || manager.GetSlot(skins.GetCurrSkinManagerId()) is not { } slot) return null;
        var entry = slot.spritesList.ElementAtOrDefault(settings.GetCustomSkinBackgroundSpriteId());
        return entry.key == settings.GetCustomSkinBackgroundSpriteName() ? entry.value : null;
    }
}
