/*
 * Keeps the cached recommendations in step with the server. InitConfig has to run first, because
 * it sets the addresses and file name that the UpdateConfigData coroutine uses. That coroutine
 * fetches the configuration, saves it, compares its version with the stored one and, if they
 * differ, empties the assets folder and downloads the listed files one after another. The outcome
 * is judged at the end by looking for the files on disk, and it decides which version text is
 * stored. Listeners learn of the result through the three events.
 */
using Pyrrix.App.Services.Documents;
using static Pyrrix.App.Services.CrossPromotion.CachePaths;

namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>
/// Fetches the recommendations and their pictures into the cache when the server's version differs from the cached one.
/// Names come from the server, so only plain file names are ever joined to the cache folder.
/// </summary>
public sealed class VorIzezeDownloader : Component
{
    /// <summary>
    /// The eight bytes that begin every PNG file, compared before the costlier decoding.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    public string configUrl = "";
    public string baseUrl = "";
    public string configFileName = "";
    /// <summary>
    /// Each name is added before its download starts, so a file that fails is still listed and
    /// downloadWasSuccesful finds it missing.
    /// </summary>
    public List<string> assetsToDownloadList = [];

    public event Action? EventLoadedLocally;
    public event Action<string>? EventFailedToDownload;
    public event Action<bool>? EventAssetsDownloaded;

    public void InitConfig()
    {
        var settings = VorIzezeSettings.CreateOrLoad("Resources", VorIzezeSettings.ASSET_NAME);
        baseUrl = new Link(settings.BaseServerAddress).Address;
        // The parts are joined as they are, so any slash between them must come from the settings
        // or the resolved address.
        configUrl = baseUrl + settings.ServerAppNameFolder + settings.ServerConfigFileName;
        configFileName = settings.ServerConfigFileName;
    }

    public IEnumerator<Wait> UpdateConfigData()
    {
        var download = Download.Start(configUrl);
        yield return download.Finished;
        if (download.Error is { } error)
        {
            EventFailedToDownload?.Invoke("Error downloading JSON, " + error);
            yield break;
        }

        // An answer that is no document, such as an error page, must neither blank the box nor wipe the cache.
        if (DataNode.TryParse(download.Text, out var reason) is not { } config)
        {
            EventFailedToDownload?.Invoke("Error reading JSON, " + reason);
            yield break;
        }

        // Saved before the version check, so the cached configuration is renewed even when the
        // pictures are current. It lies above the assets folder and therefore survives
        // EmptyAssetsFolder.
        saveMainVorIzezeConfigToFile(config);
        var remoteVersion = config["version"].Text;
        Log.Info($"RemoteVersion: {remoteVersion}, RemoteAssetsNumber: {config["assets"].Count}");
        if (!checkNewVersion(remoteVersion))
        {
            Log.Info($"{remoteVersion} version is the latest, not needed update");
            EventLoadedLocally?.Invoke();
            yield break;
        }

        Log.Info($"Rec Games assets should be updated to: {remoteVersion} version");
        EmptyAssetsFolder();
        yield return Wait.For(StartDownloadingNewVorIzezeAssets([config["assetsCommon"], config["assetsAndroid"]]));

        // Without a subscriber the version is not stored either, so the next run compares against
        // the old one; subscribe before the downloads end.
        if (EventAssetsDownloaded is null) yield break;
        var complete = downloadWasSuccesful();
        // An incomplete download of version "7" is stored as "7-dirty", which never equals "7", so
        // the next run with that version downloads everything again.
        Prefs.SetText(ZIVVersion.LOCAL_VERSION_KEY, complete ? remoteVersion : $"{remoteVersion}-dirty");
        EventAssetsDownloaded(complete);
    }

    public IEnumerator<Wait> StartDownloadingNewVorIzezeAssets(IEnumerable<DataNode> assetsList)
    {
        foreach (var assets in assetsList) yield return Wait.For(StartDownloadingNewVorIzezeAssets(assets));
    }

    public IEnumerator<Wait> StartDownloadingNewVorIzezeAssets(DataNode assets)
    {
        foreach (var asset in assets.Children)
        {
            Log.Info($"Assets: {asset.Text}");
            // Keeps what follows the last slash: "icons/a.png" gives "a.png". Without a slash
            // LastIndexOf returns -1, so the slice starts at 0 and keeps the whole text.
            var fileName = asset.Text[(asset.Text.LastIndexOf('/') + 1)..];
            assetsToDownloadList.Add(fileName);
            yield return Wait.For(Run(DownloadVorIzezeAsset(baseUrl + asset.Text, fileName)));
        }
    }

    /// <summary>
    /// Failures are only logged, so one bad file does not stop the rest. The name is checked before
    /// any branch that joins it to the cache folder.
    /// </summary>
    public IEnumerator<Wait> DownloadVorIzezeAsset(string url, string fileName)
    {
        var download = Download.Start(url);
        yield return download.Finished;
        if (download.Error is { } error)
        {
            Log.Info($"Error downloading file: {fileName} : {error}");
        }
        else if (!DataFile.IsPlainName(fileName))
        {
            Log.Warning($"Uncorrect file: {fileName}");
        }
        else if (fileName.EndsWith(".png", StringComparison.Ordinal) && IsValidPng(download.Bytes, fileName))
        {
            Log.Info($"{fileName} ends with png ");
            saveGameIconPictureToFile(download.Bytes, REC_GAMES_ASSETS_PATH + fileName);
        }
        else if (fileName.EndsWith(".json", StringComparison.Ordinal) && DataNode.TryParse(download.Text) is { } document)
        {
            Log.Info($"{fileName}: ends with json");
            // Written to one fixed path whatever the file is called, while downloadWasSuccesful
            // looks for the listed name, so the two must agree.
            saveAppsInfoConfigToFile(document, REC_APPS_INFO_CONFIG_FILE_PATH);
        }
        else
        {
            Log.Info($"Uncorrect file: {fileName}");
        }
    }

    public bool checkNewVersion(string remoteVersion)
    {
        var local = Prefs.GetText(ZIVVersion.LOCAL_VERSION_KEY);
        Log.Info($"Remote Version; {remoteVersion}; Local Version: {local}");
        // Any difference counts, so a lower version on the server also starts a download.
        return !string.Equals(local, remoteVersion, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty list counts as failure, since TrueForAll alone would be true for it.
    /// </summary>
    public bool downloadWasSuccesful() =>
        assetsToDownloadList.Count > 0 &&
        assetsToDownloadList.TrueForAll(name => DataFile.IsPlainName(name) && File.Exists(REC_GAMES_ASSETS_PATH + name));

    /// <summary>An 8 by 8 picture is what a failed picture request gives on some systems, so it counts as none.</summary>
    public static bool textureIsValid(Sprite texture) => !(texture.Width == 8 && texture.Height == 8);

    public void saveMainVorIzezeConfigToFile(DataNode node) => NodeCache.TryWrite(REC_GAMES_FOLDER_PATH + configFileName, node);

    public static void saveAppsInfoConfigToFile(DataNode node, string path) => NodeCache.TryWrite(path, node);

    /// <summary>The bytes are written as they came: they were checked to be a whole PNG.</summary>
    public static void saveGameIconPictureToFile(byte[] png, string path) => DataFile.TryWrite(path, png);

    private static bool IsValidPng(byte[] bytes, string fileName)
    {
        // The decoding shows that the data behind the signature is readable; the picture serves
        // only this check and is unloaded.
        if (!bytes.AsSpan().StartsWith(PngSignature) || Sprite.Decode(fileName, bytes) is not { } picture) return false;
        picture.Unload();
        return textureIsValid(picture);
    }

    private static void EmptyAssetsFolder()
    {
        try
        {
            // Old files must go first, or a leftover with a listed name would pass the existence
            // check although its new download failed.
            if (Directory.Exists(REC_GAMES_ASSETS_PATH)) Directory.Delete(REC_GAMES_ASSETS_PATH, recursive: true);
            Directory.CreateDirectory(REC_GAMES_ASSETS_PATH);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The error ends here, so the downloads still run afterwards.
            Log.Error($"Cannot empty \"{REC_GAMES_ASSETS_PATH}\": {error.Message}");
        }
    }
}
