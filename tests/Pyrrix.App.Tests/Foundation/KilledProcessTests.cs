using System.Globalization;
using Pyrrix.Testing;
using Xunit.Abstractions;

namespace Pyrrix.App.Tests.Foundation;

/// <summary>
/// The app in a process of its own, killed outright at moments from one seed while it plays, loses the focus, changes
/// options, ends games and edits a rule set. Each kept thing must come back as it was before the step that the kill cut
/// short, or as that step left it. PYRRIX_KILLS asks for a longer run, PYRRIX_KILL_SEED for another series.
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
        var passed = false;
        try
        {
            for (var kill = 0; kill < kills; kill++)
            {
                // A draft that a kill left behind, until the next write of its file takes it.
                drafts.UnionWith(Directory.EnumerateFiles(folder.FullName, "*.tmp", SearchOption.AllDirectories).Select(path => (path, File.GetLastWriteTimeUtc(path))));
                var (whileStarting, fromInside) = random.Next(6) switch { 0 => (true, false), < 3 => (false, false), _ => (false, true) };
                string[] options = [SavingLoop.Command, (seed + kill).ToString(CultureInfo.InvariantCulture)];
                if (fromInside)
                {
                    // Within microseconds of a step that may write, where a kill can cut a file short.
                    options = [.. options, random.Next(1, 40).ToString(CultureInfo.InvariantCulture), (1 << random.Next(4, 22)).ToString(CultureInfo.InvariantCulture)];
                }

                using var game = new GameProcess(Program, options, folder.FullName);
                if (whileStarting)
                {
                    // The start writes files of its own: the launch counts, the consent, the caches.
                    Thread.Sleep(random.Next(200, 2000));
                }
                else if (!fromInside)
                {
                    game.WaitFor(() => game.OutputLines.Contains(SavingLoop.Ready), "the start");
                    Thread.Sleep(random.Next(20, 1500));
                }

                if (!fromInside) game.Signal(GameProcess.SigKill);
                game.Finish();
                var (lines, during) = (game.OutputLines, $"run {kill} of seed {seed}");
                Assert.True(game.ErrorLines.Count == 0, $"{during}: {string.Join('\n', game.ErrorLines)}");
                Assert.DoesNotContain(lines, line => line.StartsWith(SavingLoop.Complaint, StringComparison.Ordinal));
                if (!lines.Contains(SavingLoop.Ready)) startsKilled++;
                keptNew += CheckFound(lines, possible, during);
                Follow(lines, possible);
            }

            passed = true;
        }
        finally
        {
            // A failure's folder is kept, so that its last start can be run again by hand.
            if (passed) folder.Delete(recursive: true);
            else output.WriteLine($"The data folder is kept in {folder.FullName}.");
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
