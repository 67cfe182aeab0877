/*
 * Turns the list of skin names into what the skin loaders need: a set and a bundle description for
 * each skin that is loaded on choice, and a database whose first slot is filled at once.
 * SkinResources.Build calls Loader once per resolution, then Database with the resolution in use,
 * then Choice. Loader and Choice must agree on one shift, skin id minus one. Scheme reads a skin's
 * palette while its bundle is described, so a skin without a palette stops the build even if
 * nobody chooses it.
 */
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Bundles;
using Pyrrix.App.Skins.Loaders;
using static Pyrrix.App.Skins.Bundles.ExcluderSettings;
using static Pyrrix.App.Skins.Loaders.SkinLoaderInterfaceScript;

namespace Pyrrix.App.Scenes.Looks;

/// <summary>The interface skins on offer. Skin 0 is always in its slot; the others are loaded when they are chosen.</summary>
public static class InterfaceSkins
{
    /// <summary>The one skin that is not shipped.</summary>
    public const int Downloadable = 3;

    /// <summary>
    /// Database makes this many slots and Choice names the last two, 4 and 5, so both must use the
    /// same count to keep the ids inside the database.
    /// </summary>
    private const int SlotCount = 6;

    /// <summary>By skin id, which is stored: only ever append.</summary>
    public static IReadOnlyList<string> Names { get; } = ["night", "light", "wood", "bold"];

    /// <summary>The text keys of the skins' names, by skin id.</summary>
    public static IReadOnlyList<string> NameKeys { get; } = [.. Names.Select(name => "skins_theme_" + name)];

    /// <summary>
    /// With four names this gives 1, 2, 3: skin 0 is left out because Database loads it directly.
    /// </summary>
    private static IEnumerable<int> LoadedIds => Enumerable.Range(1, Names.Count - 1);

    /// <summary>
    /// An entry's position is the skin id, and its number is the position in Loader's skinSetsList:
    /// skin 1 gets LOAD with 0, skin 3 gets LOAD with 2.
    /// </summary>
    internal static SkinLoaderInterfaceScript Choice() => new()
    {
        skinManagerIdsList = [SlotCount - 2, SlotCount - 1],
        loadInfoList = [new(SkinLoadType.NORMAL, -1), .. LoadedIds.Select(id => new SkinLoadInfo(SkinLoadType.LOAD, id - 1))],
        onStartLoadLastSkin = true,
    };

    /// <summary>
    /// Both lists run in LoadedIds order, so the id - 1 in a set points at its own bundle: "wood",
    /// id 2, is set 1 and uses bundle 1.
    /// </summary>
    internal static SkinLoaderScript Loader(FileGroupResolution resolution) => new()
    {
        skinSetsList = [.. LoadedIds.Select(id => new SkinLoaderScript.SkinSetInfo(Names[id], [id - 1]))],
        skinLoadDataList = [.. LoadedIds.Select(id => BundleOf(id, resolution))],
    };

    internal static SkinsInfoHolder Database(CardResourcesManagerScript store, FileGroupResolution resolution)
    {
        var holder = new SkinsInfoHolder { spriteDatabase = [.. Enumerable.Range(0, SlotCount).Select(_ => new SkinsManager.SkinSprites())] };
        var first = BundleOf(0, resolution);

        // The same skin in the other resolution is better than menus that cannot be seen.
        var other = resolution == FileGroupResolution.RES_1024 ? FileGroupResolution.RES_2048 : FileGroupResolution.RES_1024;
        // The second load runs only if the first gives null, and the error names the bundle of the
        // wanted resolution although both were tried.
        var bundle = store.LoadResourceBundleFromProjectNow(first.resourceBundleName)
            ?? store.LoadResourceBundleFromProjectNow(BundleName(0, other))
            ?? throw new FileNotFoundException($"The bundle \"{first.resourceBundleName}\" is missing or damaged.");
        first.skinReadInfo.ReadInto(holder.spriteDatabase[0], bundle, Log.Warning);
        return holder;
    }

    private static string BundleName(int id, FileGroupResolution resolution) => $"skin-{Names[id]}-{resolution.GetStringValue()}";

    private static SkinLoadData BundleOf(int id, FileGroupResolution resolution) => new()
    {
        resourceBundleName = BundleName(id, resolution),
        resourceBundleUrl = id == Downloadable ? AppSettings.Current.bundles.Address : "",
        bundleLoadType = id == Downloadable ? CardBundleLoadType.FROM_URL : CardBundleLoadType.FROM_FILE,
        skinReadInfo = Scheme(Names[id]),
    };

    private static SkinReadInfo Scheme(string skin)
    {
        var palette = Resources.LoadSettings<Palette>($"Skins/{skin}") ?? throw new FileNotFoundException($"\"{skin}\" has no palette.");
        return new SkinReadInfo
        {
            spriteSetsList = [.. SkinKeys.SpriteSets.Select(ThreeStates)],
            spritesList = [.. SkinKeys.Sprites.Select(key => new SkinReadInfo.SpriteWithName(key, key))],
            fontsList =
            [
                new(SkinKeys.TextFont, "textFont", ""),
                new(SkinKeys.TitleFont, "titleFont", ""),
                new(SkinKeys.ButtonFont, "buttonFont", ""),
            ],
            fontColors = palette.FontColors(),
            skinColorsList = palette.SkinColors(),
            buttonColorsList = palette.ButtonColors(),
        };

        static SkinReadInfo.SpriteSetWithNameWithName ThreeStates(string key) => new(key, new(key, key + "Pressed", key + "Disabled"));
    }
}
