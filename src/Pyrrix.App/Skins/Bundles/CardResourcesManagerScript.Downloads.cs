namespace Pyrrix.App.Skins.Bundles;

public sealed partial class CardResourcesManagerScript
{
    private const float DownloadTimeoutSeconds = 120;

    private readonly List<string> processedBundleNamesList = [];

    public event Action<Bundle>? onResourceBundleDownloaded;

    /// <param name="bundleUrl">The base address, with its final slash.</param>
    public void DownloadBundleFromUrl(string bundleUrl, string bundleName, bool keepLoaded)
    {
        EnsureStarted();
        if (MayDownload(bundleUrl, bundleName)) Run(DownloadBundleFromUrlTask(bundleUrl, bundleName, keepLoaded));
    }

    /// <summary>Writes the file whole and marks it, or does neither.</summary>
    public bool SaveResourceBundleToFile(byte[] bundleBytes, string bundleName)
    {
        if (!IsFileName(bundleName) || !DataFile.TryWrite(PathOf(bundleName, BundleLoadSourceType.PERSISTENTDATA), bundleBytes))
        {
            return false;
        }

        RecordResourceBundleDownloaded(bundleName);
        return true;
    }

    /// <summary>A load of the file that is under way is awaited, and a bundle that it brings stays with its file.</summary>
    public void DeleteBundleFile(string bundleName)
    {
        EnsureStarted();
        if (!Check(!string.IsNullOrEmpty(bundleName), "Passed empty bundleName!") || !IsFileName(bundleName)) return;
        if (IsResourceBundleLoading(bundleName))
        {
            Run(DeleteAfterLoad(bundleName));
            return;
        }

        var subject = $"DeleteBundleFile: ResourceBundle {bundleName}";
        if (IsResourceBundleLoaded(bundleName))
        {
            Refuse(bundleName, BundleLoadErrorType.ALREADY_LOADED, $"{subject} is already loaded!");
        }
        else if (IsResourceBundleProcessed(bundleName))
        {
            Refuse(bundleName, BundleLoadErrorType.DURING_PROCESS, $"{subject} is currently processed!");
        }
        else
        {
            // The mark goes first: a process killed in between, or a file that cannot be deleted, leaves a file that
            // is downloaded again over itself, never a mark that promises a file that is gone.
            RecordResourceBundleDownloaded(bundleName, downloadedValue: false);
            DataFile.TryDelete(PathOf(bundleName, BundleLoadSourceType.PERSISTENTDATA));
        }
    }

    public string GetPrefsKeyForBundleUrl(string bundleUrl) => "CardResource_" + bundleUrl;

    public void RecordResourceBundleDownloaded(string bundleUrl, bool downloadedValue = true)
    {
        if (!Check(!string.IsNullOrEmpty(bundleUrl), "RecordResourceBundleDownloaded error: Empty bundleUrl was passed!")) return;
        Prefs.SetInt(GetPrefsKeyForBundleUrl(bundleUrl), downloadedValue ? 1 : 0);
        Prefs.Flush();
    }

    /// <summary>The mark decides, not the file.</summary>
    public bool IsResourceBundleDownloaded(string bundleUrl) =>
        Check(!string.IsNullOrEmpty(bundleUrl), "IsResourceBundleDownloaded error: Empty bundleUrl was passed!")
        && Prefs.GetInt(GetPrefsKeyForBundleUrl(bundleUrl)) != 0;

    public void RecordResourceBundleProcessed(string bundleName, bool processedValue = true)
    {
        if (!Check(!string.IsNullOrEmpty(bundleName), "RecordResourceBundleProcessed error: Empty bundleName was passed!")) return;
        processedBundleNamesList.Remove(bundleName);
        if (processedValue) processedBundleNamesList.Add(bundleName);
    }

    /// <summary>Its download is under way.</summary>
    public bool IsResourceBundleProcessed(string bundleName) =>
        Check(!string.IsNullOrEmpty(bundleName), "IsResourceBundleProcessed error: Empty bundleName was passed!")
        && processedBundleNamesList.Contains(bundleName);

    private bool IsFileName(string name) => Check(DataFile.IsPlainName(name), $"\"{name}\" cannot be the name of a bundle file!");

    private bool MayDownload(string bundleUrl, string name)
    {
        if (!Check(!string.IsNullOrEmpty(bundleUrl), "DownloadBundleFromUrlTask: Passed empty bundleUrl name!")) return false;
        if (!Check(!string.IsNullOrEmpty(name), "DownloadBundleFromUrlTask: Passed empty bundleName!")) return false;
        var subject = $"DownloadBundleFromUrlTask: The resourceBundle {name}";
        if (IsResourceBundleDownloaded(name)) Refuse(name, BundleLoadErrorType.ALREADY_DOWNLOADED, $"{subject} is already downloaded!");
        else if (IsResourceBundleLoaded(name)) Refuse(name, BundleLoadErrorType.ALREADY_LOADED, $"{subject} is already loaded!");
        else if (IsResourceBundleProcessed(name))
            Refuse(name, BundleLoadErrorType.DURING_PROCESS, $"{subject} is already being processed!");
        else return true;
        return false;
    }

    private IEnumerator<Wait> DownloadBundleFromUrlTask(string bundleUrl, string name, bool keepLoaded)
    {
        var address = $"{bundleUrl}{GetPlatformFolderName()}/{name}";
        RecordResourceBundleProcessed(name);
        var download = Download.Start(address, DownloadTimeoutSeconds);
        yield return download.Finished;

        // Freed before anyone is told, so that a listener may ask again.
        RecordResourceBundleProcessed(name, processedValue: false);
        var bundle = download.Error is null ? Bundle.Open(download.Bytes) : null;
        if (bundle?.Name != name || !SaveResourceBundleToFile(download.Bytes, name))
        {
            bundle?.Unload();
            var reason = download.Error ?? $"the answer could not be kept as {name}.";
            Fail(name, BundleLoadErrorType.DOWNLOAD_FAILED, $"CardResourcesManagerScript failed to download a bundle: {reason}");
            yield break;
        }

        LogWarning($"ResourceBundle {name} downloaded from {address}!");
        onResourceBundleDownloaded?.Invoke(bundle);
        if (keepLoaded) Hold(bundle);
        else bundle.Unload();
    }

    /// <summary>
    /// A downloaded file that cannot be opened, cut short or overwritten, would fail every load and never be fetched
    /// again while its mark stands. A load that failed only because another one had opened the bundle leaves it alone.
    /// </summary>
    private void ForgetUnreadableDownload(string name)
    {
        if (!IsResourceBundleDownloaded(name) || IsResourceBundleLoaded(name) || IsResourceBundleLoading(name)) return;
        LogWarning($"The downloaded resourceBundle {name} cannot be loaded: it is deleted, to be downloaded again.");
        DeleteBundleFile(name);
    }

    private IEnumerator<Wait> DeleteAfterLoad(string name)
    {
        yield return Wait.Until(() => !IsResourceBundleLoading(name));
        DeleteBundleFile(name);
    }

    private void Refuse(string name, BundleLoadErrorType error, string message)
    {
        LogWarning(message);
        onResourceBundleLoadError?.Invoke(name, error);
    }
}
