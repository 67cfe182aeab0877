/*
 * Kills the running game with SIGKILL and starts it again on the same data folder, to show that
 * its preferences, identity and log survive. The tests own that folder and pass it to each start,
 * so disposing of a game leaves the data for the next one. Finish has to follow Signal before the
 * files are checked, as it waits until the process is gone. Each test ends with a run stopped by
 * SIGTERM, which must exit with 0.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrrix.Desktop.Tests;

/// <summary>
/// The program itself, killed outright at moments from one seed while it starts, writes its preferences, its log and
/// its queue of reports, and loses and gains the focus. PYRRIX_KILLS asks for a longer run.
/// </summary>
public sealed class KilledWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    // Values that nothing in the program changes by itself, unlike its launch counts; "defaultMode" says that the first
    // start, which writes the default name, is over.
    private const string Kept = """{"ints":{"defaultMode":1,"normalStartMenuLaunch":1,"GDPRFirstConsentPopUpShown":1,"sound":0,"speed":2,"noOfPLayers":3},"floats":{},"texts":{"playerName":"Kept Name"}}""";

    [FactOnX11]
    public void KilledAtAnyMomentItStartsAgainWithItsSettingsAndItsIdentity()
    {
        // Without a readable number there are 6 kills; with 0 the loop is skipped and only the
        // last start is checked.
        var kills = int.TryParse(Environment.GetEnvironmentVariable("PYRRIX_KILLS"), CultureInfo.InvariantCulture, out var asked) ? asked : 6;
        // The fixed seed repeats the same delays and choices in every run, though what the game is
        // doing at that moment still depends on the machine's speed.
        var random = new Random(15);
        var folder = Directory.CreateTempSubdirectory("pyrrix-killed-window-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "prefs.json"), Kept);
            string? identity = null;
            for (var kill = 0; kill < kills; kill++)
            {
                // The log of the run before would show its first frame.
                File.Delete(Path.Combine(folder.FullName, "pyrrix.log"));
                using (var game = TestGames.Start(display.Name, [], folder.FullName))
                {
                    // From 100 to 2499 ms. In about half of the rounds the delay counts from the
                    // window's return to the screen, otherwise from the start of the process, so
                    // early kills can fall before the first frame.
                    var moment = random.Next(100, 2500);
                    if (random.Next(2) == 0)
                    {
                        game.WaitForFirstFrame();
                        var window = GameWindow.Of(display, game);
                        window.HideAndShow();
                    }

                    Thread.Sleep(moment);
                    // SIGKILL cannot be caught, so the game gets no chance to save or tidy up. The
                    // exit code that Finish returns is ignored, since a killed process does not
                    // end normally.
                    game.Signal(GameProcess.SigKill);
                    game.Finish();
                }

                var during = $"after kill {kill}";
                AssertTheSettingsAreKept(folder.FullName, during);
                var secret = Path.Combine(folder.FullName, "secret.key");
                // An early kill may come before the key is written, so the first one found becomes
                // the reference. From then on a missing key fails the test as well, because
                // reading it throws.
                if (identity is null && File.Exists(secret)) identity = File.ReadAllText(secret);
                else if (identity is not null) Assert.True(File.ReadAllText(secret) == identity, $"{during}: the identity changed.");
            }

            File.Delete(Path.Combine(folder.FullName, "pyrrix.log"));
            using var last = TestGames.Start(display.Name, [], folder.FullName);
            last.WaitForFirstFrame();
            last.Signal(GameProcess.SigTerm);
            Assert.Equal(0, last.Finish());
            // The last start reads what all the kills left behind, and its log must not complain
            // about any of it.
            Assert.DoesNotContain(last.Log.Split('\n'), line => line.Contains("cannot be read", StringComparison.Ordinal) || line.Contains("Cannot ", StringComparison.Ordinal));
            AssertTheSettingsAreKept(folder.FullName, "after the last start");
        }
        finally
        {
            // The game declared with using inside the try is disposed before this runs, so no
            // process still holds the folder.
            folder.Delete(recursive: true);
        }
    }

    [FactOnX11]
    public void TheKilledRunsLogIsKeptBesideTheNextOnes()
    {
        var folder = Directory.CreateTempSubdirectory("pyrrix-killed-log-");
        try
        {
            string killedLog;
            using (var killed = TestGames.Start(display.Name, [], folder.FullName))
            {
                killed.WaitForFirstFrame();
                killed.Signal(GameProcess.SigKill);
                killed.Finish();
                killedLog = killed.Log;
            }

            using var next = TestGames.Start(display.Name, [], folder.FullName);
            // Waits for both signs, so that the next run is stopped only after it has set the old
            // log aside and drawn a frame.
            next.WaitFor(() => next.ReadData("pyrrix.previous.log").Length > 0 && next.Log.Contains("First frame shown", StringComparison.Ordinal), "the next run's first frame");
            next.Signal(GameProcess.SigTerm);
            Assert.Equal(0, next.Finish());
            Assert.Equal(killedLog, next.ReadData("pyrrix.previous.log"));
            Assert.NotEqual(killedLog, next.Log);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each value in Kept must be stored unchanged, while additional keys are allowed. A missing
    /// group or key reads as null and fails the comparison; a missing or half-written file already
    /// fails in reading or parsing.
    /// </summary>
    private static void AssertTheSettingsAreKept(string folder, string during)
    {
        var text = File.ReadAllText(Path.Combine(folder, "prefs.json"));
        var stored = JsonNode.Parse(text)!.AsObject();
        var kept = JsonNode.Parse(Kept)!.AsObject();
        foreach (var (group, values) in kept)
        {
            foreach (var (key, value) in values!.AsObject())
            {
                Assert.True(JsonNode.DeepEquals(value, stored[group]?[key]), $"{during}: {group}.{key} is {stored[group]?[key]} in {text}");
            }
        }
    }
}
