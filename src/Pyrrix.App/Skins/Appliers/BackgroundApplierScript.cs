namespace Pyrrix.App.Skins.Appliers;

/// <summary>The start pop-up's handle on a background.</summary>
public sealed class BackgroundApplierScript : Component
{
    public Picture? myImage;
    public SpriteRenderer? mySprite;

    /// <summary>Has nothing to do: <see cref="SkinBaseScriptForBackground"/> keeps backgrounds up to date.</summary>
    public void UpdateImage() { }
}
