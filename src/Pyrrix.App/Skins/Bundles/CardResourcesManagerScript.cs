/*
 * Keeps the list of open bundles and takes asynchronous loads along one path. Load refuses an
 * empty or already loaded name, notes the name as loading and starts the open; FinishLoad then
 * passes the bundle to Hold, which lists and announces it, or reports through Fail. A download
 * that is to stay loaded joins the same list through Hold. LoadResourceBundleFromProjectNow
 * bypasses this path and answers by its return value. Other callers learn the outcome from the two
 * events, and should subscribe before they ask, because a refusal is raised inside the call.
 */
namespace Pyrrix.App.Skins.Bundles;

public enum BundleLoadErrorType
{
    EMPTY_NAME,
    /// <summary>
    /// Raised by a second load, and also when a download or a deletion is asked for a bundle that
    /// is open.
    /// </summary>
    ALREADY_LOADED,
    ALREADY_DOWNLOADED,
    /// <summary>
    /// Another download of the same name is running. A load under way does not count as processing.
    /// </summary>
    DURING_PROCESS,
    DOWNLOAD_FAILED,
    FILE_LOAD_FAILED,
    OTHER,
}

/// <summary>
/// Selects the root folder in PathOf. Downloads are saved under PERSISTENTDATA, which is where
/// LoadResourceBundleFromFile looks for them.
/// </summary>
public enum BundleLoadSourceType { SHIPPED_DATA, PERSISTENTDATA }

/// <summary>The bundle store: the only place that opens, downloads, unloads and deletes bundles. It acts only when asked.</summary>
public sealed partial class CardResourcesManagerScript : ResourceComponent<CardResourcesManagerScript>
{
    /// <summary>The folder and address segment of the bundles, on every system.</summary>
    public const string ANDROID_FOLDER_NAME = "Android";

    private const string EmptyNameError = "Passed empty resourceBundle name!";

    public string startMethodsAssetLoadName = "";

    /// <summary>
    /// Positions move down when an earlier entry is unloaded, so an index holds only until then:
    /// once entry 0 is gone, the former entry 1 answers to 0.
    /// </summary>
    private readonly List<Bundle> loadedResourceBundlesList = [];
    /// <summary>
    /// Holds a name once for each load under way. Two overlapping loads of one name add it twice
    /// and each FinishLoad removes one, so the name counts as loading until both have ended.
    /// </summary>
    private readonly List<string> namesBeingLoaded = [];

    public event Action<Bundle>? onResourceBundleLoaded;

    public event Action<string, BundleLoadErrorType>? onResourceBundleLoadError;

    public string GetPlatformFolderName() => ANDROID_FOLDER_NAME;

    public bool IsResourceBundleLoaded(string resourceBundleName) => GetResourceBundle(resourceBundleName) is not null;

    /// <summary>A load has been asked for and has neither arrived nor failed.</summary>
    public bool IsResourceBundleLoading(string resourceBundleName) => namesBeingLoaded.Contains(resourceBundleName);

    /// <summary>
    /// A listed bundle that is no longer alive is passed over, so its name counts as not loaded and
    /// may be loaded again.
    /// </summary>
    public Bundle? GetResourceBundle(string resourceBundleName) =>
        loadedResourceBundlesList.Find(bundle => bundle.IsAlive() && bundle.Name == resourceBundleName);

    public Bundle? GetResourceBundle(int bundleIndex) => loadedResourceBundlesList.ElementAtOrDefault(bundleIndex).OrNull();

    public void LoadResourceBundleFromProject(string resourceBundleName) => Load(resourceBundleName, BundleLoadSourceType.SHIPPED_DATA);

    public void LoadResourceBundleFromFile(string resourceBundleName) => Load(resourceBundleName, BundleLoadSourceType.PERSISTENTDATA);

    /// <summary>Loads a shipped bundle inside the call, and raises no event.</summary>
    public Bundle? LoadResourceBundleFromProjectNow(string resourceBundleName)
    {
        EnsureStarted();
        if (!Check(!string.IsNullOrEmpty(resourceBundleName), EmptyNameError)) return null;
        if (IsResourceBundleLoaded(resourceBundleName))
        {
            // Null does not mean here that the bundle is missing: the open one can be had from
            // GetResourceBundle.
            LogWarning($"The resourceBundle {resourceBundleName} is already loaded!");
            return null;
        }

        if (Bundle.Open(PathOf(resourceBundleName, BundleLoadSourceType.SHIPPED_DATA)) is not { } bundle)
        {
            Log.Warning($"Failed to load ResourceBundle {resourceBundleName}!");
            return null;
        }

        loadedResourceBundlesList.Add(bundle);
        LogWarning($"ResourceBundle {resourceBundleName} succeeded to load!");
        return bundle;
    }

    public void UnloadResourceBundle(string resourceBundleName)
    {
        if (!Check(!string.IsNullOrEmpty(resourceBundleName), "UnloadResourceBundle: empty asset name was passed!")) return;
        if (GetResourceBundle(resourceBundleName) is { } bundle) UnloadResourceBundle(bundle);
        else LogWarning($"UnloadResourceBundle: could not find resourceBundle with name {resourceBundleName}!");
    }

    public void UnloadResourceBundle(Bundle? resourceBundle)
    {
        if (Check(resourceBundle.IsAlive(), "UnloadResourceBundle: null was passed!")) UnloadResourceBundle(resourceBundle, -1);
    }

    public void UnloadResourceBundle(int bundleIndex)
    {
        if (bundleIndex < 0) LogError("UnloadResourceBundle: bundleIndex below 0 was passed!");
        else if (bundleIndex >= loadedResourceBundlesList.Count)
            LogError("UnloadResourceBundle: bundleIndex outside loaded bundles list was passed!");
        else if (GetResourceBundle(bundleIndex) is { } bundle) UnloadResourceBundle(bundle, bundleIndex);
        else LogError("UnloadResourceBundle: bundleIndex points to a null!");
    }

    /// <summary>The bundle's sprites vanish from whatever shows them. Either argument is enough to name it.</summary>
    public void UnloadResourceBundle(Bundle? resourceBundle, int bundleIndex)
    {
        // An index of -1 or past the end gives null. The overload that passes -1 thus relies on
        // its bundle alone, which is then removed from the list by itself.
        var listed = loadedResourceBundlesList.ElementAtOrDefault(bundleIndex);
        if ((resourceBundle ?? listed) is not { } bundle)
        {
            LogError("UnloadResourceBundle: Both resourceBundle and bundleIndex are invalid!");
            return;
        }

        loadedResourceBundlesList.Remove(listed ?? bundle);
        bundle.Unload();
        LogInfo($"ResourceBundle {bundle.Name} unloaded!");
    }

    protected override void StartUp()
    {
        // EnsureStarted sets its flag before it calls StartUp, so the EnsureStarted inside Load
        // returns at once instead of recursing.
        if (startMethodsAssetLoadName != "") LoadResourceBundleFromProject(startMethodsAssetLoadName);
    }

    /// <summary>
    /// A shipped bundle "cards" lies at Android/cards under the content folder, a downloaded one at
    /// Android/cards under the data folder.
    /// </summary>
    private string PathOf(string name, BundleLoadSourceType source) =>
        Path.Join(source == BundleLoadSourceType.SHIPPED_DATA ? World.ContentFolder : World.DataFolder, GetPlatformFolderName(), name);

    private void Load(string name, BundleLoadSourceType sourceType)
    {
        EnsureStarted();
        if (string.IsNullOrEmpty(name))
        {
            Fail(name, BundleLoadErrorType.EMPTY_NAME, EmptyNameError);
        }
        else if (IsResourceBundleLoaded(name))
        {
            Fail(name, BundleLoadErrorType.ALREADY_LOADED, $"The resourceBundle {name} is already loaded!");
        }
        else
        {
            // Noted before the open begins, so that FinishLoad finds the name to remove and
            // DeleteBundleFile knows to wait.
            namesBeingLoaded.Add(name);
            Bundle.OpenAsync(PathOf(name, sourceType), bundle => FinishLoad(name, sourceType, bundle));
        }
    }

    private void FinishLoad(string name, BundleLoadSourceType sourceType, Bundle? bundle)
    {
        // Must come first: ForgetUnreadableDownload does nothing while the name still counts as
        // loading.
        namesBeingLoaded.Remove(name);
        if (bundle is null)
        {
            // Runs before Fail, so that a listener told of the failure finds the download mark
            // already cleared and can ask for the file again. Shipped files have no such remedy.
            if (sourceType == BundleLoadSourceType.PERSISTENTDATA) ForgetUnreadableDownload(name);
            Fail(name, BundleLoadErrorType.FILE_LOAD_FAILED, $"Failed to load ResourceBundle {name}!");
            return;
        }

        LogInfo($"ResourceBundle {bundle.Name} succeeded to load!");
        Hold(bundle);
    }

    private void Hold(Bundle bundle)
    {
        // Listed before the event, so that a listener can already find the bundle by name.
        loadedResourceBundlesList.Add(bundle);
        onResourceBundleLoaded?.Invoke(bundle);
    }

    private void Fail(string name, BundleLoadErrorType error, string message)
    {
        // showErrorLogs silences only the log; the event is raised either way.
        LogError(message);
        onResourceBundleLoadError?.Invoke(name, error);
    }
}
