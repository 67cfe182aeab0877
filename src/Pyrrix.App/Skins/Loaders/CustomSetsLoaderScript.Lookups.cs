/*
 * Answers questions about the custom resource sets by name or by position. Names become list
 * positions first, with -1 for an unknown one, and the private lookups turn a position outside its
 * list into null instead of throwing. Lookups that pass through StateOf run the start-up first,
 * which may begin loading the saved sets.
 */
namespace Pyrrix.App.Skins.Loaders;

public sealed partial class CustomSetsLoaderScript
{
    /// <summary>The key may also name a sprite set. Null while the kind's set is on its way.</summary>
    public Sprite? GetSprite(string customResourceName, string spriteKey) =>
        SkinOf(customResourceName)?.spritesDict?.GetValueOrDefault(spriteKey).OrNull()
        ?? GetSpriteSet(customResourceName, spriteKey).defaultSprite;

    /// <summary>
    /// An unknown kind or key gives the default value, which GetSprite relies on for its fallback.
    /// </summary>
    public SkinsManager.SpriteSet GetSpriteSet(string customResourceName, string spriteKey) =>
        SkinOf(customResourceName)?.spriteSetsDict?.GetValueOrDefault(spriteKey) ?? default;

    public int GetCurrLoadedSetIndex(string customResourceName) => GetCurrLoadedSetIndex(CustomResNameToIndex(customResourceName));

    /// <summary>It changes as soon as a set is chosen, before its bundles arrive; -1 for none.</summary>
    public int GetCurrLoadedSetIndex(int customResIndex) => StateOf(customResIndex)?.currLoadedSpriteSet ?? -1;

    /// <summary>
    /// False for -1 even when no set is chosen, because PacksOf then gives null.
    /// </summary>
    public bool IsSkinSetLoaded(int resourceSetIndex, int skinSetId) =>
        GetCurrLoadedSetIndex(resourceSetIndex) == skinSetId && AreBundlesLoadedForSkinSet(resourceSetIndex, skinSetId);

    /// <summary>
    /// Does not ask whether the set is the chosen one.
    /// </summary>
    public bool AreBundlesLoadedForSkinSet(int resourceSetIndex, int skinSetId) =>
        PacksOf(resourceSetIndex, skinSetId) is { } packs && AreLoaded(packs);

    public bool IsSkinSetDownloaded(int resourcesSetIndex, int skinSetId) =>
        IsSetDownloaded(skinSetId, PacksOf(resourcesSetIndex, skinSetId));

    public int CustomResNameToIndex(string name) => customResourcesInfoList.FindIndex(kind => kind.infoName == name);

    /// <summary>
    /// An unknown set name gives -1 without a log. SetLoadedSkinSet takes a negative index as
    /// "none", so test the result before passing it on.
    /// </summary>
    public int CustomSetNameToIndex(int resourceSetIndex, string name)
    {
        if (customResourcesInfoList.ElementAtOrDefault(resourceSetIndex) is { } kind)
        {
            return kind.setsList.FindIndex(set => set.setName == name);
        }

        Log.Error($"CustomSetsLoaderScript.CustomSetNameToIndex called with improper resourceSetIndex = {resourceSetIndex}!");
        return -1;
    }

    public int CustomSetNameToGlobalPackIndex(string name) => packLoadDataList.FindIndex(pack => pack.packIdName == name);

    /// <summary>An unknown name gives the first pack.</summary>
    public PackLoadData GetCustomPackWithName(string setKey)
    {
        var index = CustomSetNameToGlobalPackIndex(setKey);
        if (index < 0) Log.Error($"GetCustomPackWithName could not find pack with name {setKey}");
        // An unknown name turns -1 into 0. With an empty pack list this indexing throws.
        return packLoadDataList[Math.Max(index, 0)];
    }

    private CustomResourcesCurrInfo? StateOf(int kind)
    {
        // The states are created in StartUp; before it the list is empty and any position would
        // give null.
        EnsureStarted();
        return currResourcesInfoList.ElementAtOrDefault(kind);
    }

    private SkinsManager.SkinSprites? SkinOf(string kindName) => StateOf(CustomResNameToIndex(kindName))?.loadedSpriteSet;

    private PackSetInfo? SetOf(int kind, int set) => customResourcesInfoList.ElementAtOrDefault(kind)?.setsList.ElementAtOrDefault(set);

    /// <summary>
    /// Null when the set does not exist, but an empty list when it exists and names no packs.
    /// </summary>
    private List<PackLoadData>? PacksOf(int kind, int set) => SetOf(kind, set)?.setNames.ConvertAll(GetCustomPackWithName);
}
