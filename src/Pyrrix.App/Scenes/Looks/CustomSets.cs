using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Loaders;
using static Pyrrix.App.Skins.Loaders.CustomSetsLoaderScript;

namespace Pyrrix.App.Scenes.Looks;

/// <summary>The card backs, wallpapers and tables. The positions of kinds and sets are stored: only ever append.</summary>
internal static class CustomSets
{
    /// <summary>The backs of the first and the second deck.</summary>
    public static readonly string[] BackKeys = ["first", "second"];

    public static CustomSetsLoaderScript Loader()
    {
        var loader = new CustomSetsLoaderScript();

        // The eighth back stands for the player's own picture and looks like the first.
        AddKind(loader, PyrrConsts.CARD_BACK_RES_NAME, loadAtStart: false, "backs", ["a", "b", "c", "d", "e", "f", "g", "a"], BackKeys);
        AddKind(loader, PyrrConsts.WALLPAPER_RES_NAME, loadAtStart: true, "wallpaper", ["damask", "parquet", "stars", "salon"],
            [PyrrConsts.WALLPAPER_KEY]);
        AddKind(loader, PyrrConsts.TABLE_RES_NAME, loadAtStart: true, "table", ["felt", "casino", "velvet", "tavern"],
            [PyrrConsts.TABLE_KEY]);
        return loader;
    }

    private static void AddKind(CustomSetsLoaderScript loader, string kind, bool loadAtStart, string prefix, string[] sets, string[] keys)
    {
        var scheme = new SkinReadInfoHolder
        {
            readInfo = new SkinReadInfo { spritesList = [.. keys.Select(key => new SkinReadInfo.SpriteWithName(key, key))] },
        };
        var packs = sets.Distinct().Select(PackOf);
        loader.packLoadDataList.AddRange(packs.Select(pack => new PackLoadData { packIdName = pack, resourceBundleName = pack, readInfo = scheme }));
        loader.customResourcesInfoList.Add(new(kind, loadAtStart, 0, [.. sets.Select(set => new PackSetInfo(set, [PackOf(set)]))]));

        string PackOf(string set) => $"{prefix}-{set}";
    }
}
