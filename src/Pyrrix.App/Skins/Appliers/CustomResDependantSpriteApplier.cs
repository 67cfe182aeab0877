using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Skins.Appliers;

/// <summary>Shows a picture of its own for the chosen set of a kind, and hides it when none is chosen.</summary>
public sealed class CustomResDependantSpriteApplier : Component
{
    public Picture? myImage;
    public required string resName;
    public List<Sprite>? spritesList;

    public void UpdateSprite()
    {
        if (myImage is null || spritesList is null || CustomSetsLoaderScript.instance is not { } loader) return;
        var index = loader.GetCurrLoadedSetIndex(resName);
        if (index >= spritesList.Count) return;
        myImage.Sprite = index < 0 ? null : spritesList[index];
        myImage.Enabled = index >= 0;
    }

    protected override void OnEnable() => UpdateSprite();
}
