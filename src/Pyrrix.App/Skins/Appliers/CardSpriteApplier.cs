using Pyrrix.App.Skins.Loaders;
using Pyrrix.App.Skins.Tables;

namespace Pyrrix.App.Skins.Appliers;

/// <summary>Shows one face or back of the chosen cards.</summary>
public sealed class CardSpriteApplier : Component
{
    public Picture? myImage;
    public BackCardPickerAsset? myBackPicker;
    public bool applyFront = true;

    /// <summary>Which of the loaded sprites; beyond the end, the last one.</summary>
    public int spriteIndex;

    /// <summary>A picture for each set, which comes before the loaded ones.</summary>
    public List<Sprite> spritesList = [];

    public void UpdateSprite()
    {
        if (myImage is not null && (OwnSprite() ?? LoadedSprite()) is { } sprite) myImage.Sprite = sprite;
    }

    protected override void OnEnable() => UpdateSprite();

    private Sprite? OwnSprite() => PrefsManager.instance is { } settings
        ? spritesList.ElementAtOrDefault(applyFront ? (int)settings.FrontSkin : (int)settings.BackSkin)
        : null;

    private Sprite? LoadedSprite()
    {
        if (applyFront) return CardSetLoaderScript.instance?.loadedCardFronts is [var faces, ..] ? faces.GetSpriteWithIndex(spriteIndex) : null;
        return PrefsManager.instance is not null && myBackPicker?.GetSpritesList() is { Count: > 0 } backs
            ? backs[Math.Clamp(spriteIndex, 0, backs.Count - 1)]
            : null;
    }
}
