using Pyrrix.App.Skins.Loaders;

namespace Pyrrix.App.Skins.Tables;

/// <summary>The card backs of the chosen design.</summary>
public sealed class BackCardPickerAsset
{
    public string cardBackResName = PyrrConsts.CARD_BACK_RES_NAME;

    /// <summary>One key for each deck.</summary>
    public List<string> cardBackKeyNames = [];

    /// <summary>Null without a loader, and empty while the design is on its way.</summary>
    public List<Sprite>? GetSpritesList() => LoaderFor(nameof(GetSpritesList)) is { } loader
        ? [.. cardBackKeyNames.Select(key => loader.GetSprite(cardBackResName, key)).OfType<Sprite>()]
        : null;

    public void SetBackSkin(int newSkinIndex)
    {
        if (LoaderFor(nameof(SetBackSkin)) is { } loader && loader.CustomResNameToIndex(cardBackResName) is >= 0 and var kind)
        {
            loader.SetLoadedSkinSet(kind, newSkinIndex);
        }
    }

    private static CustomSetsLoaderScript? LoaderFor(string operation)
    {
        if (CustomSetsLoaderScript.instance is null)
        {
            Log.Error($"BackCardPickerAsset.{operation} called but CustomSetsLoaderScript.Instance is null!");
        }

        return CustomSetsLoaderScript.instance;
    }
}
