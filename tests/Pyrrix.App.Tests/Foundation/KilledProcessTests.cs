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
        var (cutShort, keptNew, startsKilled) = (0, 0, 0);
        try
        {
            for (var kill = 0; kill < kills; kill++)
            {
                cutShort += Directory.EnumerateFiles(folder.FullName, "*.tmp", SearchOption.AllDirectories).Count();
                using var game = new GameProcess(Program, [SavingLoop.Command, (seed + kill).ToString(CultureInfo.InvariantCulture)], folder.FullName);
                var during = $"run {kill} of seed {seed}";
                if (random.Next(6) == 0)
                {
                    // The start writes files of its own: the launch counts, the consent, the caches.
                    Thread.Sleep(random.Next(200, 2000));
                    startsKilled++;
                }
                else
                {
                    game.WaitFor(() => game.OutputLines.Contains(SavingLoop.Ready), "the start");
                    keptNew += CheckFound(game.OutputLines, possible, during);
                    Thread.Sleep(random.Next(20, 1500));
                }

                game.Signal(GameProcess.SigKill);
                game.Finish();
                Follow(game.OutputLines, possible);
                Assert.True(game.ErrorLines.Count == 0, $"{during}: {string.Join('\n', game.ErrorLines)}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        output.WriteLine($"{kills} kills, {startsKilled} during the start; {cutShort} cut a file's replacement short; {keptNew} kept what a step had just begun to write.");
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
