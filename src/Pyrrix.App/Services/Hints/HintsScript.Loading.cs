/*
 * Brings a set of hints into settingsSet, from the server or, failing that, from copies at hand.
 * UpdateConfigData drives it: the header's version is compared with the local one, a newer body is
 * fetched and parsed into tempSettingsSet, and KeepDownloaded copies both files to the accepted
 * paths and takes the set over. If no set has been accepted by then, LoadFallbacks tries the
 * cached body, then the built-in one. Downloads go to their own paths first, so a failed fetch
 * leaves the accepted copies as they were.
 */
using Pyrrix.App.Services.Documents;

namespace Pyrrix.App.Services.Hints;

public sealed partial class HintsScript
{
    private const string Tag = "HintsScript.UpdateConfigData: ";

    /// <summary>Fetches a newer set when the server has one, and accepts the best set there is.</summary>
    public IEnumerator<Wait> UpdateConfigData()
    {
        Log.Info(Tag + "About to download json from: " + headerFileLink);
        yield return Wait.Seconds(4);
        var header = Download.Start(headerFileLink);
        yield return header.Finished;

        var remote = ReadHeader(header);
        if (remote is not null && IsNewer(remote[VERSION_KEY].Text))
        {
            bodyFileName = remote[HINTS_FILE_NAME_KEY].Text;
            // The two are joined as they stand, so any slash between them has to come from one of
            // them.
            var bodyLink = serverAddress + bodyFileName;
            Verbose($"{Tag}About to download body json from: {bodyLink} and save it to: {bodyFileDownloadPath}");
            var body = Download.Start(bodyLink);
            yield return body.Finished;
            if (ReadDownloadedBody(body, bodyLink))
            {
                yield return Wait.For(WaitTillFileIsReadable(bodyFileDownloadPath));
                KeepDownloaded();
            }
        }

        LoadFallbacks();
        // Without a set the routine ends here and listeners hear nothing. With one, the viable
        // list is rebuilt before they are called, since they may ask for a hint at once.
        if (!settingsSetInited) yield break;
        UpdateViableHintsList();
        loaded?.Invoke();
    }

    /// <summary>Waits a frame, then up to 1.5 s for the file to appear; a file that never appears is no error.</summary>
    public IEnumerator<Wait> WaitTillFileIsReadable(string filePath)
    {
        yield return Wait.NextFrame;
        for (var check = 0; check < 5; check++)
        {
            if (File.Exists(filePath)) yield break;
            Verbose($"HintsScript: File not found under {filePath}. Repeat number {check}");
            yield return Wait.Seconds(0.3f);
        }
    }

    /// <summary>Fetches one JSON document into the cache form.</summary>
    public IEnumerator<Wait> DownloadAnAsset(string url, string filePath)
    {
        var download = Download.Start(url);
        yield return download.Finished;
        if (download.Error is { } error)
        {
            Log.Info($"HintsScript.DownloadAnAsset: Error downloading file: {filePath} : {error}");
        }
        else if (filePath.EndsWith(".json", StringComparison.Ordinal) && DataNode.TryParse(download.Text) is { } node)
        {
            // Despite the .json ending the file holds NodeCache bytes, so it has to be read back
            // with NodeCache.TryRead, not as JSON text.
            NodeCache.TryWrite(filePath, node);
        }
        else
        {
            Verbose("HintsScript.DownloadAnAsset: could not turn stream to file.");
        }
    }

    private DataNode? ReadHeader(Download header)
    {
        if (header.Error is { } error)
        {
            Verbose(Tag + "downloading json error: " + error);
            return null;
        }

        Verbose(Tag + "json downloading successful.");
        if (DataNode.TryParse(header.Text) is not { } node) return null;
        Verbose(Tag + "Saving json file to: " + headerFileDownloadPath);
        // Saved beside the accepted header, not over it: if the body then fails, LocalVersion
        // still answers the old version and the next run tries again.
        NodeCache.TryWrite(headerFileDownloadPath, node);
        return node;
    }

    private bool IsNewer(string remoteVersion)
    {
        var local = LocalVersion();
        Verbose($"{Tag}Comparing current version: {local} with new version: {remoteVersion}");
        // An empty local version needs its own test, because IsLower counts missing parts as zero
        // and would call "" equal to "0".
        if (local.Length == 0 || IsLower(local, remoteVersion))
        {
            Verbose(Tag + "new remote version found. Downloading new body json.");
            return true;
        }

        Verbose(Tag + "Local version is newest");
        return false;
    }

    /// <summary>The accepted header counts only beside a readable body: a copy cut short must be fetched again.</summary>
    private string LocalVersion()
    {
        if (NodeCache.TryRead(headerFilePath) is { } cached && NodeCache.TryRead(bodyFilePath) is not null)
        {
            return cached[VERSION_KEY].Text;
        }

        // The last resort, "0.0", is lower than any version with a digit other than zero, so such
        // a remote set is fetched.
        return headerFileDefault is { } builtIn && DataNode.TryParse(builtIn) is { } node ? node[VERSION_KEY].Text : "0.0";
    }

    private bool ReadDownloadedBody(Download body, string bodyLink)
    {
        if (body.Error is not null) return false;
        if (DataNode.TryParse(body.Text) is not { } node)
        {
            Log.Warning(Tag + "Could not read downloaded json body file, under url: " + bodyLink);
            return false;
        }

        NodeCache.TryWrite(bodyFileDownloadPath, node);
        Verbose(Tag + "Attempting to parse downloaded json body file.");
        // Leaves the parsed set in tempSettingsSet for KeepDownloaded, which may run only after
        // this method has answered true.
        if (!ParseSettingsJson(node, out tempSettingsSet))
        {
            Log.Warning($"{Tag}Encountered an error while parsing json body file under: {bodyFileDownloadPath}.");
            return false;
        }

        Verbose($"{Tag}Successfully parsed json body file. Copying files from: {bodyFileDownloadPath} to: {bodyFilePath}.");
        return true;
    }

    /// <summary>Body first, then header, each replaced whole: the header never names a body that is not there.</summary>
    private void KeepDownloaded()
    {
        // The chain stops at the first failure, leaving the old header and so the old version, and
        // the body is fetched again on a later run. The set in memory is taken over below even
        // when the disk copy fails.
        if (DataFile.TryReadBytes(bodyFileDownloadPath) is { } body && DataFile.TryWrite(bodyFilePath, body) &&
            DataFile.TryReadBytes(headerFileDownloadPath) is { } header)
        {
            DataFile.TryWrite(headerFilePath, header);
        }

        (settingsSet, settingsSetInited) = (tempSettingsSet, true);
    }

    private void LoadFallbacks()
    {
        // A set accepted from this download, or by an earlier run, is kept rather than replaced by
        // an older copy.
        if (settingsSetInited) return;
        Verbose(Tag + "Attempting to load settings from local file, located in: " + bodyFilePath);
        // A cached body that can be read but lacks a required section is refused by Accept, and
        // the built-in one gets its turn.
        if (NodeCache.TryRead(bodyFilePath) is { } cached && Accept(cached))
        {
            Verbose(Tag + "Loaded setings from local file.");
            return;
        }

        Verbose(Tag + "Attempting to load settings from backup, built-in files.");
        if (bodyFileDefault is { } builtIn && DataNode.TryParse(builtIn) is { } node && Accept(node))
        {
            Verbose(Tag + "Finished loading settings from backup, built-in files.");
            return;
        }

        Log.Error(Tag + "Could not load hints settings from any possible sources.");
    }

    private bool Accept(DataNode body)
    {
        // The current set is replaced only after a successful parse. A body that switches hints
        // off also parses, so it ends the search for a source.
        if (!ParseSettingsJson(body, out var set)) return false;
        (settingsSet, settingsSetInited) = (set, true);
        return true;
    }
}
