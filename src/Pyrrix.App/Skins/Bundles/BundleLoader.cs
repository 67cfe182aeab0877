namespace Pyrrix.App.Skins.Bundles;

/// <summary>What the loaders of card faces, custom resources and interface skins share: their dealings with the store.</summary>
public abstract class BundleLoader<T> : ResourceComponent<T> where T : BundleLoader<T>
{
    private static CardResourcesManagerScript? Store => CardResourcesManagerScript.instance;

    public bool IsBundleLoaded(string bundleName) =>
        StoreOr($"{typeof(T).Name}.IsBundleLoaded called, but CardResourcesManagerScript.Instance is null!")
            ?.IsResourceBundleLoaded(bundleName) ?? false;

    public bool IsBundleDownloaded(string bundleName) =>
        StoreOr($"{typeof(T).Name}.IsBundleDownloaded called, but CardResourcesManagerScript.Instance is null!")
            ?.IsResourceBundleDownloaded(bundleName) ?? false;

    /// <summary>Hears of every bundle that the store loads, those of the other loaders too.</summary>
    public void OnResourceBundleLoaded(Bundle? loadedBundle)
    {
        if (loadedBundle is null) LogError($"{typeof(T).Name}.OnResourceBundleLoaded just received empty loadedBundle!");
        else if (Store is { } store) Receive(store, loadedBundle);
    }

    protected abstract void Receive(CardResourcesManagerScript store, Bundle bundle);

    protected override void StartUp() => Store?.onResourceBundleLoaded += OnResourceBundleLoaded;

    protected override void OnDestroy() => Store?.onResourceBundleLoaded -= OnResourceBundleLoaded;

    protected CardResourcesManagerScript? StoreOr(string error)
    {
        if (Store is null) LogError(error);
        return Store;
    }

    protected bool AreLoaded(IEnumerable<BundleLoadData> bundles) => bundles.All(data => IsBundleLoaded(data.resourceBundleName));

    protected bool AreDownloaded(IEnumerable<BundleLoadData> bundles) => !bundles.Any(NeedsDownload);

    /// <summary>False, with nothing changed, when there is no store or a target has not been downloaded.</summary>
    protected bool Choose(BundleClaims claims, IReadOnlyList<BundleLoadData> targets, bool load, bool unloadOthers)
    {
        EnsureStarted();
        var store = StoreOr("SetResourceBundlesSetLoaded: Method called, but CardResourcesManagerScript has no instance!");
        if (store is null) return false;
        if (targets.FirstOrDefault(NeedsDownload) is { } absent)
        {
            if (showErrorLogs) Log.Warning($"SetResourceBundlesSetLoaded: resourceBundle {absent.resourceBundleName} is not downloaded!");
            return false;
        }

        claims.Choose(store, targets, load, unloadOthers);
        return true;
    }

    /// <summary>Null when the store does not hold the bundle; its shipped copy is then asked for.</summary>
    protected Bundle? Fetch(BundleLoadData data)
    {
        EnsureStarted();
        if (Store is not { } store || data.resourceBundleName == "") return null;
        if (!store.IsResourceBundleLoaded(data.resourceBundleName)) store.LoadResourceBundleFromProject(data.resourceBundleName);
        return store.GetResourceBundle(data.resourceBundleName);
    }

    /// <param name="bundles">Those of the set; null when there is no such set.</param>
    protected void DownloadSet(int setIndex, IEnumerable<BundleLoadData>? bundles)
    {
        if (StoreFor("DownloadThingsForCardSet", setIndex, bundles is not null) is not { } store) return;
        foreach (var data in bundles!.Where(NeedsDownload))
        {
            store.DownloadBundleFromUrl(data.resourceBundleUrl, data.resourceBundleName, keepLoaded: false);
        }
    }

    /// <param name="bundles">Those of the set; null when there is no such set.</param>
    protected void DeleteSet(int setIndex, IEnumerable<BundleLoadData>? bundles, IEnumerable<BundleLoadData>? kept)
    {
        if (StoreFor("DeleteThingsForCardSet", setIndex, bundles is not null) is not { } store) return;
        foreach (var data in bundles!.Except(kept ?? []))
        {
            if (data.IsDownloadable && !NeedsDownload(data)) store.DeleteBundleFile(data.resourceBundleName);
        }
    }

    private bool NeedsDownload(BundleLoadData data) => data.IsDownloadable && !IsBundleDownloaded(data.resourceBundleName);

    private CardResourcesManagerScript? StoreFor(string operation, int setIndex, bool setExists)
    {
        EnsureStarted();
        return Check(setExists, $"{operation} called with invalid cardSetIndex = {setIndex}!")
            ? StoreOr($"{operation} called, but resource manager is not initalized!")
            : null;
    }
}
