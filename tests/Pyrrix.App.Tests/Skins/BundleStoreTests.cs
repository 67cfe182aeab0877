/*
 * Exercises the bundle store's downloading, loading, unloading and deleting against a loopback
 * server and real bundle files. The constructor records the store's error, downloaded and loaded
 * events in lists, which the tests compare with the files on disk and the store's own marks.
 * Downloads need WaitForNetwork before their results are checked, and loads need some steps of the
 * app.
 */
using Pyrrix.App.Skins.Bundles;
using static Pyrrix.App.Tests.Skins.LooksApp;

namespace Pyrrix.App.Tests.Skins;

/// <summary>
/// Downloads are kept whole under the name asked for, or not at all; deletes leave alone what is in use, and a download
/// that can no longer be loaded is deleted.
/// </summary>
public sealed class BundleStoreTests : IDisposable
{
    private const string Theme = "skin-bold-1024";
    /// <summary>
    /// The theme lies among the server's files, not in the app's own bundle folder, so the store
    /// has to download it first.
    /// </summary>
    private static readonly byte[] ThemeBytes =
        File.ReadAllBytes(Path.Combine(ShippedContent, "Server", "bundles", "Android", Theme));

    private readonly BundleServer server = new();
    private readonly LooksApp app = new();
    private readonly List<(string Name, BundleLoadErrorType Error)> errors = [];
    private readonly List<string> downloaded = [], loaded = [];

    public BundleStoreTests()
    {
        Store.onResourceBundleLoadError += (name, error) => errors.Add((name, error));
        Store.onResourceBundleDownloaded += bundle => downloaded.Add(bundle.Name);
        Store.onResourceBundleLoaded += bundle => loaded.Add(bundle.Name);
    }

    public void Dispose()
    {
        // The app goes before the server, so the side that sends requests ends before the listener
        // closes.
        app.Dispose();
        server.Dispose();
    }

    public static TheoryData<string, string, byte[]?> Refused => new()
    {
        { "no bundle", Theme, "<html>Not here</html>"u8.ToArray() },
        { "cut short", Theme, ThemeBytes[..(ThemeBytes.Length / 2)] },
        { "another name inside", "skin-other-1024", ThemeBytes },
        { "a path for a name", "../" + Theme, ThemeBytes },
        { "not found", Theme, null },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void WhatIsNoWholeBundleOfTheNameAskedForLeavesNoFileAndNoMark(string why, string name, byte[]? body)
    {
        // With no body nothing is registered, and the server replies 404.
        if (body is not null) server.Answer("Android/" + Theme, body);

        Store.DownloadBundleFromUrl(server.Address, name, keepLoaded: false);
        app.WaitForNetwork(() => errors.Count > 0, what: why);

        Assert.Equal([(name, BundleLoadErrorType.DOWNLOAD_FAILED)], errors);
        Assert.False(Store.IsResourceBundleDownloaded(name));
        Assert.False(Store.IsResourceBundleProcessed(name));
        // Looks in the folder above as well, because "../skin-bold-1024" joined to the Android
        // folder would end up there.
        Assert.False(File.Exists(app.DownloadedFile(Theme)) || File.Exists(Path.Combine(app.DataFolder, Theme)));
        Assert.Empty(downloaded);
    }

    [Fact]
    public void AWholeDownloadIsKeptAndMarkedOnceAndNotLoaded()
    {
        server.Answer("Android/" + Theme, ThemeBytes);

        Store.DownloadBundleFromUrl(server.Address, Theme, keepLoaded: false);
        // Asked again while the first download is running, this is refused with DURING_PROCESS;
        // the third call, after the end, is refused with ALREADY_DOWNLOADED. Neither reaches the
        // server, so it counts one request.
        Store.DownloadBundleFromUrl(server.Address, Theme, keepLoaded: false);
        app.WaitForNetwork(() => downloaded.Count > 0);
        Store.DownloadBundleFromUrl(server.Address, Theme, keepLoaded: false);
        app.Step(3);

        Assert.Equal([Theme], downloaded);
        // Only the theme is looked for, since the app's loaders may load bundles of their own.
        Assert.DoesNotContain(Theme, loaded);
        Assert.False(Store.IsResourceBundleLoaded(Theme));
        Assert.Equal(ThemeBytes, File.ReadAllBytes(app.DownloadedFile(Theme)));
        Assert.True(Store.IsResourceBundleDownloaded(Theme));
        Assert.Equal([(Theme, BundleLoadErrorType.DURING_PROCESS), (Theme, BundleLoadErrorType.ALREADY_DOWNLOADED)], errors);
        Assert.Equal(1, server.Requests);
    }

    /// <param name="damage">Done to the downloaded file before it is loaded.</param>
    [Theory]
    [InlineData("cut short", false)]
    [InlineData("rubbish", false)]
    [InlineData("gone", false)]
    [InlineData("none, but loaded twice at once", true)]
    public void ADownloadedFileThatCannotBeLoadedIsDeletedAndDownloadedAgain(string damage, bool kept)
    {
        app.PlaceDownloadedTheme(Theme);
        var file = app.DownloadedFile(Theme);
        if (damage == "cut short") File.WriteAllBytes(file, ThemeBytes[..(ThemeBytes.Length / 2)]);
        // Flips every bit, so the length stays right while no byte does.
        if (damage == "rubbish") File.WriteAllBytes(file, [.. ThemeBytes.Select(value => (byte)~value)]);
        // The saved download mark stays behind, so the store still counts as downloaded a file
        // that is no longer there.
        if (damage == "gone") File.Delete(file);

        Store.LoadResourceBundleFromFile(Theme);
        // Both loads are asked for before a step. One succeeds and the other reports
        // FILE_LOAD_FAILED, and that failure must not delete the sound file.
        if (kept) Store.LoadResourceBundleFromFile(Theme);
        app.Step(3);

        Assert.Equal([(Theme, BundleLoadErrorType.FILE_LOAD_FAILED)], errors);
        Assert.Equal(kept, Store.IsResourceBundleLoaded(Theme));
        Assert.Equal(kept, Store.IsResourceBundleDownloaded(Theme));
        Assert.Equal(kept, File.Exists(file));
        if (kept) return;

        // With file and mark gone, the store accepts a new download instead of answering
        // ALREADY_DOWNLOADED, and the result can be loaded.
        server.Answer("Android/" + Theme, ThemeBytes);
        Store.DownloadBundleFromUrl(server.Address, Theme, keepLoaded: false);
        app.WaitForNetwork(() => downloaded.Count > 0);
        Store.LoadResourceBundleFromFile(Theme);
        app.Step(3);
        Assert.Equal(ThemeBytes, File.ReadAllBytes(file));
        Assert.True(Store.IsResourceBundleLoaded(Theme));
    }

    [Fact]
    public void ADeleteWaitsForALoadOfTheFileAndKeepsWhatItBrought()
    {
        app.PlaceDownloadedTheme(Theme);

        Store.LoadResourceBundleFromFile(Theme);
        // Called before the load has had a step to finish. The delete ends in ALREADY_LOADED,
        // leaving bundle, file and mark in place.
        Store.DeleteBundleFile(Theme);
        app.Step(3);

        Assert.True(Store.IsResourceBundleLoaded(Theme));
        Assert.True(File.Exists(app.DownloadedFile(Theme)));
        Assert.True(Store.IsResourceBundleDownloaded(Theme));
        Assert.Equal([(Theme, BundleLoadErrorType.ALREADY_LOADED)], errors);

        Store.UnloadResourceBundle(Theme);
        // Once the bundle is unloaded the delete takes effect at once, with no step before the
        // checks.
        Store.DeleteBundleFile(Theme);

        Assert.False(File.Exists(app.DownloadedFile(Theme)));
        Assert.False(Store.IsResourceBundleDownloaded(Theme));
        // The key outlives the file, so its presence alone does not mean the bundle is downloaded.
        Assert.True(Prefs.Has("CardResource_" + Theme));
    }
}
