/*
 * Runs the general update and then dresses the slider, unless the current skin was already applied
 * and no picture lacks its sprite.
 */
namespace Pyrrix.App.Skins.Appliers;

/// <summary>Adds the state sprites of a slider.</summary>
public class SkinBaseScriptForSlider : SkinBaseObjScript
{
    public bool applySliderSkin;

    public Slider? mySlider { get => field ??= Node.Get<Slider>(); set; }

    public override bool UpdateSkinSprites(SkinsManager? managerReference = null)
    {
        var manager = ChooseManager(managerReference);
        if (IsUpToDate(manager)) return false;
        base.UpdateSkinSprites(manager);
        // Read from the skin database even when customResIdentifier is set.
        if (applySliderSkin) mySlider?.Sprites = GetSelectableStates(mySlider.Sprites, manager.GetSpriteSet(imageIdentifier));
        return true;
    }
}
