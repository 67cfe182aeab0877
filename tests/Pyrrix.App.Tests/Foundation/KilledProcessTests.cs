using System.Globalization;
using Pyrrix.Testing;
using Xunit.Abstractions;

namespace Pyrrix.App.Tests.Foundation;

/// <summary>
/// The app in a process of its own, killed outright at moments from one seed while it plays, loses the focus, changes
/// options and edits a rule set. Each kept thing must come back as it was before the step that the kill cut short, or as
/// that step left it. PYRRIX_KILLS asks for a longer run, PYRRIX_KILL_SEED for another series.
/// </summary>
public sealed class KilledProcessTests(ITestOutputHelper output)
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Pyrrix.App.Tests.dll");

    [Fact]
    public void EachKeptThingIsTheOldOrTheNewAfterAKillAtAnyMoment()
    {
        var (kills, seed) = (Setting("PYRRIX_KILLS", 10), Setting("PYRRIX_KILL_SEED", 15));
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("pyrrix-killed-");
        var possible = new Dictionary<string, List<string>>();
        var drafts = new HashSet<(string, DateTime)>();
        var (keptNew, startsKilled) = (0, 0);
        try
        {
            for (var kill = 0; kill < kills; kill++)
            {
                // A draft that a kill left behind, until the next write of its file takes it.
                drafts.UnionWith(Directory.EnumerateFiles(folder.FullName, "*.tmp", SearchOption.AllDirectories).Select(path => (path, File.GetLastWriteTimeUtc(path))));
                var moment = random.Next(6);
                string[] options = [SavingLoop.Command, (seed + kill).ToString(CultureInfo.InvariantCulture)];
                if (moment >= 3)
                {
                    // Within microseconds of a step that may write, where a kill can cut a file short.
                    options = [.. options, random.Next(1, 40).ToString(CultureInfo.InvariantCulture), (1 << random.Next(4, 22)).ToString(CultureInfo.InvariantCulture)];
                }

                using var game = new GameProcess(Program, options, folder.FullName);
                var during = $"run {kill} of seed {seed}";
                if (moment == 0)
                {
                    // The start writes files of its own: the launch counts, the consent, the caches.
                    Thread.Sleep(random.Next(200, 2000));
                    startsKilled++;
                }
                else
                {
                    game.WaitForOutput(line => line == SavingLoop.Ready, 0, "the start");
                    var started = game.OutputLines;
                    Assert.DoesNotContain(started, line => line.StartsWith(SavingLoop.Complaint, StringComparison.Ordinal));
                    keptNew += CheckFound(started, possible, during);
                    if (moment < 3) Thread.Sleep(random.Next(20, 1500));
                }

                if (moment < 3) game.Signal(GameProcess.SigKill);
                game.Finish();
                Follow(game.OutputLines, possible);
                Assert.True(game.ErrorLines.Count == 0, $"{during}: {string.Join('\n', game.ErrorLines)}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        output.WriteLine($"{kills} kills, {startsKilled} during the start; {drafts.Count} cut a file's replacement short; {keptNew} kept what a step had just begun to write.");
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Answers how many things came back as the step that was cut short would have left them.</summary>
    private static int CheckFound(IReadOnlyList<string> lines, Dictionary<string, List<string>> possible, string during)
    {
        var keptNew = 0;
        foreach (var (mark, thing, value) in Parse(lines).Where(line => line.Mark == '='))
        {
            if (possible.TryGetValue(thing, out var values))
            {
                Assert.True(values.Contains(value), $"{during}: the {thing} came back as {value}, but was one of {string.Join(", ", values)}.");
                if (values.Count > 1 && value != values[0]) keptNew++;
            }

            possible[thing] = [value];
        }

        return keptNew;
    }

    /// <summary>A "?" adds what the thing may hold from now on; a "!" says what it holds.</summary>
    private static void Follow(IReadOnlyList<string> lines, Dictionary<string, List<string>> possible)
    {
        foreach (var (mark, thing, value) in Parse(lines).Where(line => line.Mark != '='))
        {
            if (mark == '!' || !possible.TryGetValue(thing, out var values)) possible[thing] = [value];
            else if (!values.Contains(value)) values.Add(value);
        }
    }

    // The last line may be cut short by the kill: a value cut short matches nothing and only widens the check.
    private static IEnumerable<(char Mark, string Thing, string Value)> Parse(IEnumerable<string> lines) =>
        from line in lines
        let parts = line.Split(' ')
        where parts is [{ Length: 1 }, _, _] && "=?!".Contains(parts[0][0], StringComparison.Ordinal)
        select (parts[0][0], parts[1], parts[2]);
}
