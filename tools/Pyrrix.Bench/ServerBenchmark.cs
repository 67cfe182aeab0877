using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using Pyrrix.Bench.Relay;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Bench;

/// <summary>Measures the relay: the server in a process of its own, and four real clients at each table.</summary>
internal static class ServerBenchmark
{
    private const int TablesSeatedAtOnce = 25;

    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(10);

    // A player's game services its one client on a thread of its own; a single thread for thousands of them would add a wait
    // of its own to every tick.
    private static readonly int LaneCount = Math.Clamp(Environment.ProcessorCount / 4, 1, 8);

    public static Command Create()
    {
        var tables = new Option<int>("--tables") { Description = "How many tables play.", DefaultValueFactory = _ => 1000 };
        var seconds = new Option<int>("--seconds") { Description = "How long they play.", DefaultValueFactory = _ => 20 };
        var command = new Command("server", "Sends one move and four syncs a second at each table and prints the relay's latency.")
        {
            tables,
            seconds,
        };
        command.SetAction(result => RunAsync(Math.Max(1, result.GetValue(tables)), Math.Max(1, result.GetValue(seconds))));
        return command;
    }

    private static async Task<int> RunAsync(int tableCount, int seconds)
    {
        if (!GCSettings.IsServerGC)
        {
            return await RunWithServerCollectorAsync(tableCount, seconds);
        }

        var folder = Directory.CreateTempSubdirectory("pyrrix-bench-");
        var tables = new List<LoadTable>();
        var commandsPerLane = tableCount * seconds * LoadTable.CommandsPerMove / LaneCount;
        var latencies = Array.ConvertAll(new int[LaneCount], _ => new List<double>(commandsPerLane));
        try
        {
            // Every client logs in from the one address.
            File.WriteAllText(Path.Combine(folder.FullName, "settings.json"), $$"""
                { "Limits": { "LoginsPerMinute": 1000000, "RequestsPerMinute": 1000000, "ConnectionsPerAddress": 1000000,
                  "Rooms": {{tableCount}}, "RoomsPerAddress": {{tableCount}} } }
                """);
            using var server = await ServerProcess.StartAsync(folder.FullName);
            foreach (var group in Enumerable.Range(0, tableCount).Chunk(TablesSeatedAtOnce))
            {
                var seating = Array.ConvertAll(group, i => new LoadTable(
                    server.Address, Path.Combine(folder.FullName, $"table{i}"), latencies[i % LaneCount]));
                tables.AddRange(seating);
                if (!RunUntil(tables, () => seating.All(table => table.IsReady), TimeSpan.FromMinutes(2)))
                {
                    throw new TimeoutException("The tables could not be seated.");
                }
            }

            await Task.WhenAll(Enumerable.Range(0, LaneCount).Select(lane => Task.Factory.StartNew(
                () => Play([.. tables.Where((_, i) => i % LaneCount == lane)], seconds, (double)lane / LaneCount),
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default)));
            Report([.. latencies.SelectMany(lane => lane)], tables.Sum(table => table.Lost(seconds)), server.PeakMemoryBytes);
            return 0;
        }
        finally
        {
            tables.ForEach(table => table.Dispose());
            folder.Delete(recursive: true);
        }
    }

    // Four thousand clients share this process, and the workstation collector stopped them all for tens of milliseconds at a
    // time, which no player's game, with one client of its own, ever sees.
    private static async Task<int> RunWithServerCollectorAsync(int tableCount, int seconds)
    {
        var start = new ProcessStartInfo("dotnet", [
            typeof(ServerBenchmark).Assembly.Location, "server", "--tables", $"{tableCount}", "--seconds", $"{seconds}"]);
        start.Environment["DOTNET_gcServer"] = "1";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The benchmark could not start again.");
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    // The moves of a lane are spread evenly over each second, as those of unrelated tables are, and the lanes interleave.
    private static void Play(List<LoadTable> tables, int seconds, double offset)
    {
        var clock = Stopwatch.StartNew();
        var moves = 0;
        RunUntil(tables, MakeDueMoves, TimeSpan.MaxValue);
        RunUntil(tables, () => tables.All(table => table.Lost(seconds) == 0), SettlingTime);

        bool MakeDueMoves()
        {
            for (; moves < Math.Min((clock.Elapsed.TotalSeconds * tables.Count) - offset, seconds * tables.Count); moves++)
            {
                tables[moves % tables.Count].Move();
            }

            return moves == seconds * tables.Count;
        }
    }

    private static bool RunUntil(List<LoadTable> tables, Func<bool> done, TimeSpan limit)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < limit; Thread.Sleep(1))
        {
            tables.ForEach(table => table.Service());
            if (done())
            {
                return true;
            }
        }

        return false;
    }

    private static void Report(List<double> latencies, int lost, long serverBytes)
    {
        latencies.Sort();
        double Percentile(int percent) => latencies.Count == 0 ? double.NaN : latencies[latencies.Count * percent / 100];

        Console.WriteLine(FormattableString.Invariant($"""
            commands {latencies.Count}
            latency_p50_ms {Percentile(50):F1}
            latency_p99_ms {Percentile(99):F1}
            lost_commands {lost}
            server_mib {serverBytes >> 20}
            """));
    }
}
