/*
 * Follows the hints document from server to local store across launches. Tests rewrite the served
 * header, which names a version and a body file, or damage the stored body, and then call Restart
 * and WaitForHints. The data folder survives Restart, so each launch begins with what the one
 * before it stored. ServedTip and BuiltInTip are sentences that tell which document the viable
 * hints came from.
 */
using Pyrrix.App.Services.Documents;

namespace Pyrrix.App.Tests.Services;

public sealed class HintsDownloadTests
{
    private const string BuiltInTip = "Call your last card in time, or you will draw penalty cards.";
    private const string ServedTip = "Create a room online and invite your friends to your own table.";
    private static readonly DateTimeOffset Spring = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Offline_a_fresh_install_shows_the_built_in_hints_after_four_seconds()
    {
        using var app = ServicesApp.WithHints(null, Spring);
        var loadedAt = new List<float>();
        // Subscribed before any time passes, so that the list records both when the load happens
        // and that it happens just once.
        app.Hints.onJsonLoaded += () => loadedAt.Add(Clock.Now);

        app.Wait(3.9);
        Assert.Empty(loadedAt);

        // The refused request takes real time, in which frames go on, so the load comes some time after the four seconds.
        app.WaitForHints();
        Assert.True(Assert.Single(loadedAt) >= 4);
        Assert.Contains(BuiltInTip, app.ViableTexts());
    }

    [Fact]
    public void A_newer_version_on_the_server_replaces_the_hints_at_the_next_launch_and_stays_offline()
    {
        using var content = new ServedContent("hints");
        using var server = content.Serve();
        using var app = ServicesApp.WithHints(server, Spring);
        app.WaitForHints();
        Assert.Contains(ServedTip, app.ViableTexts());

        // The new sentence marks the new document. Version 1.10 is newer than 1.9 only when the
        // parts are compared as numbers, so a text comparison would skip this download.
        var newer = content.Read("hints/hints-1.9.json").Replace(ServedTip, "Served in 1.10", StringComparison.Ordinal);
        content.Write("hints/hints-1.10.json", newer);
        content.Write("hints/hintsHeader.json", """{ "version": "1.10", "hintsFile": "hints-1.10.json" }""");
        app.Restart();
        app.WaitForHints();
        Assert.Contains("Served in 1.10", app.ViableTexts());

        // With the server gone, the 1.10 text can only come from the copy that the launch before
        // stored.
        server.Stop();
        app.Restart();
        app.WaitForHints();
        Assert.Contains("Served in 1.10", app.ViableTexts());
    }

    /// <summary>
    /// The first body is not JSON at all. The second is valid JSON but lacks HintsSettings, which
    /// the parser requires.
    /// </summary>
    [Theory]
    [InlineData("<html>not a document</html>")]
    [InlineData("""{ "Hints": [] }""")]
    public void A_broken_body_leaves_the_hints_that_were_there_and_is_fetched_again(string body)
    {
        using var content = new ServedContent("hints");
        using var server = content.Serve();
        using var app = ServicesApp.WithHints(server, Spring);
        app.WaitForHints();

        content.Write("hints/hintsHeader.json", """{ "version": "2.0", "hintsFile": "broken.json" }""");
        content.Write("hints/broken.json", body);
        app.Restart();
        app.WaitForHints();
        Assert.Contains(ServedTip, app.ViableTexts());

        // Only the body is mended and the header still says 2.0. The failed launch must therefore
        // not have recorded 2.0 as fetched, or this text would never arrive.
        content.Write("hints/broken.json", content.Read("hints/hints-1.9.json").Replace(ServedTip, "Mended", StringComparison.Ordinal));
        app.Restart();
        app.WaitForHints();
        Assert.Contains("Mended", app.ViableTexts());
    }

    [Fact]
    public void An_accepted_header_beside_a_damaged_body_does_not_stop_the_next_download()
    {
        using var content = new ServedContent("hints");
        using var server = content.Serve();
        using var app = ServicesApp.WithHints(server, Spring);
        app.WaitForHints();

        // Damages the stored body alone. The header beside it still matches the server, so a
        // launch that compared only versions would download nothing.
        File.WriteAllBytes(Path.Combine(app.DataFolder, "hints", "hintsFile.json"), [2, 9, 9, 9, 9]);
        app.Restart();
        app.WaitForHints();

        Assert.Contains(ServedTip, app.ViableTexts());
        // Reading the file again shows that the download also replaced the damaged copy on disk
        // and did not just fill memory.
        Assert.NotNull(NodeCache.TryRead(Path.Combine(app.DataFolder, "hints", "hintsFile.json")));
    }

    [Fact]
    public void The_launch_number_counts_each_process_and_is_stored_at_focus_loss()
    {
        using var app = ServicesApp.WithHints(null, Spring);
        // The first launch counts as 1 in memory while nothing is stored yet. Losing focus writes
        // the 1, and the restarted app reads it and arrives at 2.
        Assert.Equal(1, app.Hints.launchesNumber);
        Assert.False(Prefs.Has("HintsManagerLaunchesNumber"));

        app.SetFocus(false);
        Assert.Equal(1, Prefs.GetInt("HintsManagerLaunchesNumber"));
        app.Restart();
        Assert.Equal(2, app.Hints.launchesNumber);
    }
}
