/*
 * Reads one skin set at a time from its bundles into the shared record loadedSpriteSet and then
 * raises EventNewSkinLoaded. SetLoadedSkinSet asks for the set's bundles; when they are at hand it
 * reads them at once, otherwise Receive starts the reading when the claims report that the wait is
 * over. Both ways end in ParseCurrentSkinSetBundles, which goes by currLoadedSpriteSet, so that
 * index has to be set before it runs. The next read clears and refills the same record.
 */
using Pyrrix.App.Skins.Bundles;

namespace Pyrrix.App.Skins.Loaders;

/// <summary>Loads the interface skins of one resolution from their bundles, one skin at a time.</summary>
public sealed partial class SkinLoaderScript : SkinBundleLoader<SkinLoaderScript>
{
    /// <summary>Stores every skin that has been read straight into the slot <see cref="skinIdToReplace"/>.</summary>
    public bool autoReplaceManagerSkins;

    public int skinIdToReplace;
    public List<SkinSetInfo> skinSetsList = [];
    public List<SkinLoadData> skinLoadDataList = [];

    /// <summary>One record for the whole run: every skin refills its lists, which the database's slots share.</summary>
    public readonly SkinsManager.SkinSprites loadedSpriteSet = new();

    private readonly BundleClaims claims = new();

    public event Action? EventNewSkinLoaded;

    /// <summary>Set as soon as the loading begins; -1 for none.</summary>
    public int currLoadedSpriteSet { get; private set; } = -1;

    protected override IReadOnlyList<SkinLoadData> Entries => skinLoadDataList;

    /// <param name="cardSetIndex">Below 0 for none.</param>
    public void SetLoadedSkinSet(int cardSetIndex, bool loadBundles = true, bool unloadBundles = true)
    {
        if (!Check(cardSetIndex < skinSetsList.Count, $"SetLoadedCardSet called with invalid cardSetIndex = {cardSetIndex}!")) return;
        var entries = BundlesOf(cardSetIndex) ?? [];
        var atHand = AreLoaded(entries);
        // The load flag is also true for bundles at hand, whatever the caller passed. When Choose
        // returns false, the current set and the record stay as they were.
        if (!SetResourceBundlesSetLoaded(entries, loadBundles || atHand, unloadBundles)) return;
        // A set already current and at hand is not read again. With set 2 in use,
        // SetLoadedSkinSet(2, false, true) only passes on the wish to unload the others, and no
        // event is raised.
        if (atHand && cardSetIndex >= 0 && cardSetIndex == currLoadedSpriteSet) return;
        currLoadedSpriteSet = Math.Max(cardSetIndex, -1);
        if (atHand) ParseCurrentSkinSetBundles();
    }

    public bool SetResourceBundlesSetLoaded(
        IReadOnlyList<SkinLoadData> targetBundles, bool loadGivenBundles = true, bool unloadOtherBundles = true) =>
        Choose(claims, targetBundles, loadGivenBundles, unloadOtherBundles);

    /// <summary>
    /// The index is set when loading begins, so it proves nothing alone; the bundles must be there
    /// too. For -1 the answer is false even when no set is chosen, because BundlesOf gives null.
    /// </summary>
    public bool IsSkinSetLoaded(int skinSetId) => skinSetId == currLoadedSpriteSet && AreBundlesLoadedForSkinSet(skinSetId);

    public bool AreBundlesLoadedForSkinSet(int skinSetId) => BundlesOf(skinSetId) is { } entries && AreLoaded(entries);

    public bool IsSkinSetDownloaded(int skinSetId) => IsSetDownloaded(skinSetId, BundlesOf(skinSetId));

    public void DownloadThingsForCardSet(int cardSetIndex) => DownloadSet(cardSetIndex, BundlesOf(cardSetIndex));

    public void DeleteThingsForCardSet(int cardSetIndex, int currUsedSetIndex = -1) =>
        DeleteSet(cardSetIndex, BundlesOf(cardSetIndex), BundlesOf(currUsedSetIndex));

    public void OnAllWaitingBundlesLoaded() => ParseCurrentSkinSetBundles();

    public void ParseCurrentSkinSetBundles()
    {
        // Entries are appended one after another, so what the previous skin left must go first.
        // Without a current set the record stays empty and no event follows.
        ClearLoadedSpriteSet();
        var set = skinSetsList.ElementAtOrDefault(currLoadedSpriteSet);
        set?.setIds.ForEach(AddSkinToLoadedLists);
        // The slot is filled before the event, so that listeners already find the new skin in it.
        if (autoReplaceManagerSkins) ApplyLoadedSpriteSetToSkinManager();
        if (set is not null) EventNewSkinLoaded?.Invoke();
    }

    public void ClearLoadedSpriteSet() => loadedSpriteSet.ClearLists();

    public void AddSkinToLoadedLists(int skinIndex) => AppendEntry(skinIndex, loadedSpriteSet);

    public void ApplyLoadedSpriteSetToSkinManager()
    {
        if (SkinsManager.instance is not { } database) return;
        if (database.GetSlot(skinIdToReplace) is null)
        {
            LogError($"SkinLoaderScript.ApplyLoadedSpriteSetToSkinManager: Trying to apply skin id {skinIdToReplace}, but " +
                $"SkinManager's database has only {database.skinInfoHolder?.spriteDatabase.Count ?? 0} elements!");
            return;
        }

        database.StoreSkin(skinIdToReplace, loadedSpriteSet);
        // Switches only when the replaced slot is the one in use; filling another slot must not
        // change the current skin.
        if (database.GetCurrentSkinId() == skinIdToReplace) database.SwitchSkin(skinIdToReplace);
    }

    protected override void Receive(CardResourcesManagerScript store, Bundle bundle)
    {
        if (claims.Receive(store, bundle)) OnAllWaitingBundlesLoaded();
    }

    /// <summary>
    /// Null means that there is no such set, as for -1, and differs from a set without bundles,
    /// which gives an empty list. A position outside skinLoadDataList throws here.
    /// </summary>
    private List<SkinLoadData>? BundlesOf(int setIndex) =>
        skinSetsList.ElementAtOrDefault(setIndex)?.setIds.ConvertAll(id => skinLoadDataList[id]);

    /// <param name="setIds">Positions in <see cref="skinLoadDataList"/>, in reading order.</param>
    public sealed record SkinSetInfo(string setName, List<int> setIds);
}
