namespace Pyrrix.App.Skins.Bundles;

/// <summary>The bundles that one choice holds in the store, waits for, or has asked for and no longer wants.</summary>
public class BundleClaims
{
    private readonly HashSet<string> loadedBundleNames = [];
    private readonly HashSet<string> bundleNamesWaitingForLoad = [];
    private readonly HashSet<string> bundleNamesWaitingForUnload = [];

    public bool IsWaiting => bundleNamesWaitingForLoad.Count > 0;

    /// <summary>From now on nothing but the targets is awaited, so that a bundle that never comes holds up no later choice.</summary>
    public void Choose(CardResourcesManagerScript store, IReadOnlyList<BundleLoadData> targets, bool load, bool unloadOthers)
    {
        var wanted = targets.Select(target => target.resourceBundleName).ToHashSet();
        bundleNamesWaitingForUnload.UnionWith(bundleNamesWaitingForLoad.Except(wanted).Where(store.IsResourceBundleLoading));
        bundleNamesWaitingForLoad.IntersectWith(wanted);
        if (unloadOthers)
        {
            foreach (var name in loadedBundleNames.Except(wanted)) store.UnloadResourceBundle(name);
            loadedBundleNames.IntersectWith(wanted);
        }

        if (!load) return;
        foreach (var target in targets) Claim(store, target);
    }

    /// <summary>Takes note of any bundle that the store has loaded. True when it was the last one awaited.</summary>
    public bool Receive(CardResourcesManagerScript store, Bundle bundle)
    {
        if (bundleNamesWaitingForUnload.Remove(bundle.Name)) store.UnloadResourceBundle(bundle.Name);
        if (!bundleNamesWaitingForLoad.Remove(bundle.Name)) return false;
        loadedBundleNames.Add(bundle.Name);
        return !IsWaiting;
    }

    private void Claim(CardResourcesManagerScript store, BundleLoadData target)
    {
        var name = target.resourceBundleName;
        bundleNamesWaitingForUnload.Remove(name);
        if (store.IsResourceBundleLoaded(name))
        {
            bundleNamesWaitingForLoad.Remove(name);
            loadedBundleNames.Add(name);
            return;
        }

        bundleNamesWaitingForLoad.Add(name);
        if (store.IsResourceBundleLoading(name)) return;
        if (target.IsDownloadable) store.LoadResourceBundleFromFile(name);
        else store.LoadResourceBundleFromProject(name);
    }
}
