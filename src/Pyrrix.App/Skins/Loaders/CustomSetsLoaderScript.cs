/*
 * Holds one state for each kind of resource, at the same position as the kind, and fills it from
 * the bundles of the chosen set. SetLoadedSkinSet records and saves the choice, then reads the
 * sprites at once if the bundles are at hand; otherwise Receive reads them when the kind's claims
 * report completion. Both ways end in ParseCurrentSkinSetBundles, which empties the state, appends
 * the packs in order and announces the kind. StartUp must create the states before any of this can
 * work.
 */
using Pyrrix.App.Skins.Bundles;

namespace Pyrrix.App.Skins.Loaders;

/// <summary>Loads the chosen set of each kind of custom resource: card backs, wallpapers and tables.</summary>
public sealed partial class CustomSetsLoaderScript : SkinBundleLoader<CustomSetsLoaderScript>
{
    private const string currResSkinPrefsPreName = "CustomSetLoaderRes";
    private const string currResSkinPrefsPostName = "CurrId";

    /// <summary>A kind's position is part of its preference key: only ever append.</summary>
    public List<CustomResourcesInfo> customResourcesInfoList = [];

    /// <summary>
    /// Shared by all kinds. Packs are found by packIdName, and the first match wins, so a repeated
    /// name hides the later pack.
    /// </summary>
    public List<PackLoadData> packLoadDataList = [];

    private readonly List<CustomResourcesCurrInfo> currResourcesInfoList = [];

    /// <summary>Carries the name of the kind whose set has been read.</summary>
    public event Action<string>? EventNewSkinLoaded;

    protected override IReadOnlyList<SkinLoadData> Entries => packLoadDataList;

    /// <param name="skinSetIndex">Below 0 for none, which is neither saved nor announced.</param>
    public void SetLoadedSkinSet(int resourceSetIndex, int skinSetIndex, bool loadBundles = true, bool unloadBundles = true)
    {
        if (!CheckKind(resourceSetIndex, "SetLoadedSkinSet called with invalid resourceSetIndex")) return;
        var count = customResourcesInfoList[resourceSetIndex].setsList.Count;
        // Only the upper end is checked, because a negative index is a valid choice of none.
        if (!Check(skinSetIndex < count, $"SetLoadedSkinSet called with invalid cardSetIndex = {skinSetIndex}!")) return;

        var state = StateOf(resourceSetIndex)!;
        var packs = PacksOf(resourceSetIndex, skinSetIndex) ?? [];
        // Measured before the bundles are claimed below, since it decides whether this call must
        // read the sprites itself.
        var atHand = AreLoaded(packs);
        if (!SetResourceBundlesSetLoaded(resourceSetIndex, packs, loadBundles || atHand, unloadBundles)) return;
        // The same set with its bundles loaded needs no second reading, saving or event. If its
        // bundles are missing, the call goes on.
        if (atHand && skinSetIndex == state.currLoadedSpriteSet) return;
        // Set before the parsing, which reads the index from the state. Any negative value is
        // stored as -1.
        state.SetCurrLoadedSpriteSetValue(Math.Max(skinSetIndex, -1));
        if (skinSetIndex >= 0) SaveCurrSkinId(resourceSetIndex, skinSetIndex);
        if (atHand) ParseCurrentSkinSetBundles(resourceSetIndex);
    }

    public void DownloadThingsForCardSet(int resourcesSetIndex, int cardSetIndex)
    {
        if (!CheckKind(resourcesSetIndex, "DownloadThingsForCardSet called with invalid resourcesSetIndex")) return;
        DownloadSet(cardSetIndex, PacksOf(resourcesSetIndex, cardSetIndex));
    }

    public void DeleteThingsForCardSet(int resourcesSetIndex, int cardSetIndex, int currUsedSetIndex = -1)
    {
        if (!CheckKind(resourcesSetIndex, "DeleteThingsForCardSet called with invalid resourcesSetIndex")) return;
        // With currUsedSetIndex left at -1, PacksOf gives null: no set is named as in use.
        DeleteSet(cardSetIndex, PacksOf(resourcesSetIndex, cardSetIndex), PacksOf(resourcesSetIndex, currUsedSetIndex));
    }

    /// <summary>
    /// Kind 2 gives "CustomSetLoaderRes2CurrId".
    /// </summary>
    public string GetPrefsKeyForGivenRes(int resourceSetIndex) => $"{currResSkinPrefsPreName}{resourceSetIndex}{currResSkinPrefsPostName}";

    /// <summary>
    /// Stores the number alone: it neither checks it nor loads the set.
    /// </summary>
    public void SaveCurrSkinId(int resourceSetIndex, int idToSave)
    {
        Prefs.SetInt(GetPrefsKeyForGivenRes(resourceSetIndex), idToSave);
        Prefs.Flush();
    }

    /// <summary>
    /// The saved number is not compared with the sets on offer. If 5 was saved and the kind now has
    /// 3 sets, SetLoadedSkinSet refuses it at start and the kind stays at -1. An invalid kind
    /// throws here.
    /// </summary>
    public int LoadCurrSkinId(int resourceSetIndex) =>
        Prefs.GetInt(GetPrefsKeyForGivenRes(resourceSetIndex), customResourcesInfoList[resourceSetIndex].defaultSetIndex);

    protected override void StartUp()
    {
        // Comes before the loop, because CheckKind refuses a kind without a state. A kind added to
        // the list after start-up gets none.
        currResourcesInfoList.AddRange(customResourcesInfoList.Select(_ => CustomResourcesCurrInfo.MakeNewInstance()));
        base.StartUp();
        foreach (var (index, kind) in customResourcesInfoList.Index())
        {
            if (kind.loadAtStart) SetLoadedSkinSet(index, LoadCurrSkinId(index));
        }
    }

    protected override void Receive(CardResourcesManagerScript store, Bundle bundle)
    {
        // The loop does not stop at the first taker, since kinds may name the same pack.
        foreach (var (kind, state) in currResourcesInfoList.Index())
        {
            if (state.Receive(store, bundle)) OnAllWaitingBundlesLoaded(kind);
        }
    }

    private bool CheckKind(int kind, string error) => Check(StateOf(kind) is not null, $"{error} = {kind}!");

    /// <summary>
    /// Each kind passes its own state as the claims, so its choice is tracked apart from the other
    /// kinds.
    /// </summary>
    private bool SetResourceBundlesSetLoaded(int kind, List<PackLoadData> packs, bool loadGivenBundles, bool unloadOtherBundles) =>
        Choose(currResourcesInfoList[kind], packs, loadGivenBundles, unloadOtherBundles);

    private void OnAllWaitingBundlesLoaded(int kind) => ParseCurrentSkinSetBundles(kind);

    private void ParseCurrentSkinSetBundles(int kind)
    {
        ClearLoadedSpriteSet(kind);
        // With no set chosen the method ends here, leaving the kind emptied and raising no event.
        if (SetOf(kind, currResourcesInfoList[kind].currLoadedSpriteSet) is not { } set) return;
        foreach (var name in set.setNames) AddSkinToLoadedLists(kind, CustomSetNameToGlobalPackIndex(name));
        // Raised last, so that listeners find the sprites of all the set's packs.
        EventNewSkinLoaded?.Invoke(customResourcesInfoList[kind].infoName);
    }

    private void ClearLoadedSpriteSet(int kind)
    {
        // The same object is emptied and refilled, so a reference to it sees the next set's
        // content.
        var skin = currResourcesInfoList[kind].loadedSpriteSet;
        skin.ClearLists();
        skin.InitDictionaries();
    }

    private void AddSkinToLoadedLists(int kind, int packIndex)
    {
        var skin = currResourcesInfoList[kind].loadedSpriteSet;
        AppendEntry(packIndex, skin);
        // GetSprite reads the dictionaries, so they are set up again after each pack is appended.
        skin.InitDictionaries();
    }
}
