using System.Diagnostics;
using Pyrrix.App.Online.Realtime;
using Pyrrix.Client.Relay;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Testing;

namespace Pyrrix.Bench.Lobby;

/// <summary>
/// The crowd of the lobby benchmark, in a process of its own that this one starts and leads through its standard streams:
/// it says "seated" when its rooms are open, churns when told to, and then names the rooms that it left open.
/// </summary>
internal sealed class CrowdProcess : IDisposable
{
    private const string SeatedLine = "seated";
    private const string RoomsLine = "rooms";
    private const string ChurnLine = "churn";

    // The longest name that a room may carry: long values cost the lobby the most.
    private const int NameLength = 500;

    private readonly Process process;
    private readonly TaskCompletionSource seated = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<HashSet<string>> churned = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private CrowdProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.Exited += (_, _) => Fail(new InvalidOperationException($"The crowd ended with {process.ExitCode}."));
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
    }

    public Task Seated => seated.Task;

    /// <summary>The rooms that are open once the changes are over.</summary>
    public Task<HashSet<string>> Churned => churned.Task;

    public static CrowdProcess Start(Uri server, string appVersion, Churn churn)
    {
        var start = new ProcessStartInfo("dotnet", [
            typeof(CrowdProcess).Assembly.Location, "lobby", "--crowd", server.AbsoluteUri, "--app-version", appVersion,
            "--rooms", $"{churn.Rooms}", "--changes", $"{churn.ChangesPerSecond}", "--seconds", $"{churn.Seconds}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return new CrowdProcess(Process.Start(start) ?? throw new InvalidOperationException("The crowd did not start."));
    }

    public void StartChurn()
    {
        process.StandardInput.WriteLine(ChurnLine);
        process.StandardInput.Flush();
    }

    /// <summary>Closing its input ends the crowd, and with it its rooms.</summary>
    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30))) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    /// <summary>The crowd's side: plays until its input ends.</summary>
    public static int Play(Uri server, string appVersion, Churn churn)
    {
        var folder = Directory.CreateTempSubdirectory("pyrrix-lobby-crowd-");
        try
        {
            var rules = RulesConversion.CreateRulesFromGameRules(RuleContent.LoadStockSets()[(int)GameType.PYRRIX]) with { numberOfPlayers = 4, online = true };
            using var crowd = new LobbyCrowd(server, folder.FullName, appVersion, churn.Rooms, holder => Room(rules, holder));
            ServiceUntil(crowd, () => crowd.IsSettled);
            Console.WriteLine(SeatedLine);
            if (Console.ReadLine() != ChurnLine) return 0;

            var (clock, moves, total) = (Stopwatch.StartNew(), 0, churn.ChangesPerSecond * churn.Seconds / 2);
            ServiceUntil(crowd, () =>
            {
                // Each move takes a room off the list and puts another on.
                for (var due = Math.Min(total, (int)(clock.Elapsed.TotalSeconds * churn.ChangesPerSecond / 2)); moves < due && crowd.Move();) moves++;
                return moves == total;
            });
            ServiceUntil(crowd, () => crowd.IsSettled);
            Console.WriteLine($"{RoomsLine} {string.Join(' ', crowd.RoomNames)}");
            while (Console.ReadLine() is not null)
            {
            }

            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static RoomOptions Room(Rules rules, int holder)
    {
        var properties = RulesConversion.RulesToProperties(rules with { roomCreationTimestamp = 1_767_000_000 + holder });
        properties[MultiplayerController.KeyRoomName] = $"Player {holder} ".PadRight(NameLength, '~');
        return new RoomOptions { MaxPlayers = rules.numberOfPlayers, Properties = properties, LobbyKeys = MultiplayerController.LobbyKeys };
    }

    private static void ServiceUntil(LobbyCrowd crowd, Func<bool> done)
    {
        for (var watch = Stopwatch.StartNew(); !done(); Thread.Sleep(1))
        {
            if (watch.Elapsed > TimeSpan.FromMinutes(10)) throw new TimeoutException("The crowd did not get there within ten minutes.");
            crowd.Service();
        }
    }

    private void Hear(string? line)
    {
        if (line == SeatedLine) seated.TrySetResult();
        else if (line?.StartsWith(RoomsLine + " ", StringComparison.Ordinal) == true) churned.TrySetResult([.. line[(RoomsLine.Length + 1)..].Split(' ')]);
    }

    private void Fail(Exception error)
    {
        seated.TrySetException(error);
        churned.TrySetException(error);
    }
}
