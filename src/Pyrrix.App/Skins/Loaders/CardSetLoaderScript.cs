using Pyrrix.App.Skins.Bundles;
using static Pyrrix.CardTable.Control.CardGraphicsControllerScript;

namespace Pyrrix.App.Skins.Loaders;

/// <summary>Loads the chosen set of card faces into the sprite lists that the card table draws from.</summary>
public sealed class CardSetLoaderScript : BundleLoader<CardSetLoaderScript>
{
    /// <summary>In the order of <see cref="FrontSkin"/>.</summary>
    public List<CardSkinSetInfo> cardSkinSetsList = [];

    public List<CardSkinLoadData> skinLoadDataList = [];

    /// <summary>Keeps the old set's bundles until the new set is ready.</summary>
    public bool firstLoadThenUnload;

    /// <summary>One entry for each bundle of the set. Empty from the choice of a set until <see cref="EventNewSetLoaded"/>.</summary>
    public readonly List<CardSpriteSetInfo> loadedCardFronts = [];

    public readonly List<CardSpriteSetInfo> loadedCardBacks = [];

    private readonly BundleClaims claims = new();

    public event Action? EventNewSetLoaded;

    /// <summary>Set as soon as the loading begins; -1 for none.</summary>
    public int currLoadedSpriteSet { get; private set; } = -1;

    /// <summary>A set that does not exist or has not been downloaded is refused, and the current one stays whole.</summary>
    public void SetLoadedCardSet(int cardSetIndex)
    {
        if (cardSetIndex == currLoadedSpriteSet) return;
        if (BundlesOf(cardSetIndex) is not { } bundles)
        {
            LogError($"SetLoadedCardSet called with invalid cardSetIndex = {cardSetIndex}!");
            return;
        }

        if (!SetResourceBundlesSetLoaded(bundles, unloadOtherBundles: !firstLoadThenUnload)) return;
        loadedCardFronts.Clear();
        loadedCardBacks.Clear();
        currLoadedSpriteSet = cardSetIndex;
        if (!claims.IsWaiting) OnAllWaitingBundlesLoaded();
    }

    /// <summary>Asks the store only: the set need not be the current one.</summary>
    public bool IsCardSetLoaded(int cardSetIndex) => BundlesOf(cardSetIndex) is { } bundles && IsResourceBundlesSetLoaded(bundles);

    public bool IsResourceBundlesSetLoaded(IReadOnlyList<CardSkinLoadData> targetBundles)
    {
        EnsureStarted();
        const string called = "IsResourceBundlesSetLoaded: Method called, but";
        if (StoreOr($"{called} CardResourcesManagerScript has no instance!") is null) return false;
        if (targetBundles.Count == 0) LogError($"{called} no target bundles are passed! Returning true.");
        return AreDownloaded(targetBundles) && AreLoaded(targetBundles);
    }

    public bool SetResourceBundlesSetLoaded(
        IReadOnlyList<CardSkinLoadData>? targetBundles, bool loadGivenBundles = true, bool unloadOtherBundles = true) =>
        Choose(claims, targetBundles ?? [], loadGivenBundles, unloadOtherBundles);

    public void DownloadThingsForCardSet(int cardSetIndex) => DownloadSet(cardSetIndex, BundlesOf(cardSetIndex));

    public void DeleteThingsForCardSet(int cardSetIndex, int currUsedSetIndex = -1) =>
        DeleteSet(cardSetIndex, BundlesOf(cardSetIndex), BundlesOf(currUsedSetIndex));

    public void AddCardSkinToLoadedLists(int cardSkinIndex)
    {
        if (!LoadCardSkin(cardSkinIndex, out var fronts, out var backs)) return;
        loadedCardFronts.Add(fronts);
        loadedCardBacks.Add(backs);
    }

    /// <summary>A missing picture is skipped, and the later ones move up. False when the bundle is not at hand.</summary>
    public bool LoadCardSkin(int cardSkinIndex, out CardSpriteSetInfo fronts, out CardSpriteSetInfo backs)
    {
        (fronts, backs) = (new([]), new([]));
        if (skinLoadDataList.ElementAtOrDefault(cardSkinIndex) is not { } data || Fetch(data) is not { } bundle) return false;
        ParseSkinLoadData(data);
        var naming = data.skinReadInfo;
        Read(naming.FrontNames, fronts, showBaseDebugLogs);
        Read(naming.BackNames, backs, showErrorLogs);

        // The cards of a set are drawn at the same sizes.
        SpriteKin.Join(fronts.spritesList);
        SpriteKin.Join(backs.spritesList);
        return true;

        void Read(IEnumerable<string> names, CardSpriteSetInfo into, bool warn)
        {
            foreach (var name in names)
            {
                if (naming.FindSprite(bundle, name) is { } sprite) into.spritesList.Add(sprite);
                else if (warn) Log.Warning($"CardSetLoaderScript.LoadCardSkin could not load card {naming.FullName(name)}!");
            }
        }
    }

    public void ParseSkinLoadData(CardSkinLoadData loadData) =>
        loadData.skinReadInfo = loadData.readInfo?.readInfo ?? loadData.skinReadInfo;

    protected override void Receive(CardResourcesManagerScript store, Bundle bundle)
    {
        if (claims.Receive(store, bundle)) OnAllWaitingBundlesLoaded();
    }

    private void OnAllWaitingBundlesLoaded()
    {
        if (cardSkinSetsList.ElementAtOrDefault(currLoadedSpriteSet) is not { } set) return;
        set.setIds.ForEach(AddCardSkinToLoadedLists);
        EventNewSetLoaded?.Invoke();
        if (firstLoadThenUnload) SetResourceBundlesSetLoaded(BundlesOf(currLoadedSpriteSet), loadGivenBundles: false);
    }

    private List<CardSkinLoadData>? BundlesOf(int setIndex) =>
        cardSkinSetsList.ElementAtOrDefault(setIndex)?.setIds.ConvertAll(id => skinLoadDataList[id]);

    /// <param name="setIds">Positions in <see cref="skinLoadDataList"/>, in reading order.</param>
    public sealed record CardSkinSetInfo(string setName, List<int> setIds);
}
