/*
 * Follows telemetry from the client's queue on disk to the server's archive, and out again through
 * the operator's command line. The tests record through a player's client, then service the
 * players until the queue folder is empty or the archive holds the expected number of records.
 * Queues live in the player's data folder, so installing the same name again picks up what the
 * earlier client left there. Starting and stopping the server first gives Address a real port
 * while leaving nobody to answer.
 */
using System.Diagnostics;
using System.Net;
using Pyrrix.Client.Telemetry;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;
using Pyrrix.Server.Services;

namespace Pyrrix.Server.Tests;

public sealed class TelemetryTests : TestBed
{
    /// <summary>
    /// Bound to the folder of "ann", so a test that waits on this queue has to record under that
    /// name.
    /// </summary>
    private string EventQueue => Path.Combine(Folder("ann"), "telemetry", "events");

    [Fact]
    public async Task What_was_recorded_offline_arrives_after_the_next_start_once_and_in_order()
    {
        await StartServer();
        await StopServer();
        var offline = Install("ann");
        var channels = Enum.GetValues<TelemetryChannel>();
        // Neighbouring events go to different channels, so the comparison also checks the order
        // across channels.
        var expected = Enumerable.Range(0, 150).Select(i => (channels[i % channels.Length], $"event{i}")).ToList();
        expected.ForEach(sent => offline.Client.Telemetry.Log(sent.Item1, sent.Item2));
        offline.Client.Telemetry.RecordCrash(new InvalidOperationException("Boom"));
        offline.Dispose();

        // A batch whose acknowledgement was lost, and a line that a crash cut short.
        var file = Directory.GetFiles(EventQueue).Order().First();
        // The copy is made before the broken line is appended, so the repeated batch is whole and
        // only the first file ends in torn JSON.
        File.Copy(file, Path.Combine(EventQueue, "9-again.jsonl"));
        File.AppendAllText(file, "{\"id\":");

        await StartServer();
        Install("ann");
        // An empty folder means that the copy and the damaged file were both dealt with and
        // neither blocks the queue.
        await Until(() => Directory.GetFiles(EventQueue).Length == 0);

        Assert.Equal(expected, TelemetryArchive.Events(ServerData).Select(stored => (stored.Channel, stored.Name)));
        Assert.Contains("Boom", Assert.Single(TelemetryArchive.Crashes(ServerData)).Details);
    }

    [Fact]
    public async Task The_operator_lists_records_from_the_command_line_and_nobody_over_the_network()
    {
        await StartServer();
        var telemetry = Install("ann").Client.Telemetry;
        // The text carries a terminal escape sequence; the listing below must show a space in
        // place of the escape character.
        telemetry.RecordCrash(new InvalidOperationException("Boom\u001b[2J"));
        telemetry.LogActivation();
        telemetry.Log(TelemetryChannel.Engine, "gameStart", new Dictionary<string, object> { ["z"] = "7", ["n"] = 7L, ["f"] = 0.5f, ["b"] = true });
        // The activation and gameStart make the two events; the crash is stored apart from them.
        await Until(() => TelemetryArchive.Events(ServerData).Count == 2 && TelemetryArchive.Crashes(ServerData).Count == 1);

        // The stream filter leaves out the activation. The parameters keep their order and kind:
        // the text "7" stays quoted and the number 7 does not.
        Assert.EndsWith("""Engine gameStart {"z":"7","n":7,"f":0.5,"b":true}""", Assert.Single(await List("events", "--stream", "Engine")));
        Assert.EndsWith("Boom [2J", (await List("crashes"))[^1]);

        using var http = new HttpClient { BaseAddress = Address };
        // Status 405 shows that the path exists but does not answer a GET.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await http.GetAsync(Routes.Events)).StatusCode);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await http.GetAsync(Routes.Crashes)).StatusCode);
    }

    [Fact]
    public async Task Both_ends_keep_only_so_much_and_let_the_oldest_go()
    {
        await StartServer();
        await StopServer();
        var telemetry = Install("ann").Client.Telemetry;
        Assert.Equal(TelemetryResult.InvalidData, telemetry.Log(TelemetryChannel.Engine, ""));
        Assert.Equal(TelemetryResult.SizeLimitReached, telemetry.Log(TelemetryChannel.Engine, "big", [KeyValuePair.Create("x", new string('x', 5000))]));
        for (var i = 0; i < 12_000; i++)
        {
            telemetry.Log(TelemetryChannel.Engine, $"event{i}");
        }

        var files = Directory.GetFiles(EventQueue).Order().ToList();
        Assert.InRange(files.Count, 2, 100);
        // Keeps the last two files by name, which must hold the newest events. Of 40 files, the
        // first 38 would go.
        files[..^2].ForEach(File.Delete);

        // More than two events arrive, and the server's limit of two must leave the last of them,
        // 11998 and 11999.
        await StartServer(new ServerLimits { StoredEvents = 2 });
        await Until(() => Directory.GetFiles(EventQueue).Length == 0);
        Assert.Equal(["event11998", "event11999"], TelemetryArchive.Events(ServerData).Select(stored => stored.Name));
    }

    [Fact]
    public async Task Attribution_knows_a_first_launch_and_stores_neither_key_nor_token()
    {
        const string Key = "abcdefghijk0123456789A";
        await StartServer();
        var ann = Install("ann");
        Task<string> Launch(string key) => ann.Ask<string>((ok, no) => ann.Client.Telemetry.StartAttribution(key, ok, no));

        Assert.Contains("\"firstLaunch\":true", await Launch(Key));
        ann.Client.Telemetry.LogUninstallToken("the-token");
        // The launch and the token leave one event each, so a count of two means both have
        // arrived.
        await Until(() => TelemetryArchive.Events(ServerData).Count == 2);
        Assert.Contains("\"firstLaunch\":false", await Launch(Key));
        await Launch("short").FailsWith(ErrorCode.InvalidCredential);

        // The pattern matches either the key or the token, and is tried on the parameters of each
        // stored event.
        Assert.All(TelemetryArchive.Events(ServerData), stored => Assert.DoesNotMatch($"{Key}|the-token", stored.Parameters.ToString()));
    }

    [Fact]
    public void An_unusable_queue_folder_is_reported_and_throws_nothing()
    {
        var telemetry = Install("ann").Client.Telemetry;
        // A file now has the name that the queue folder needs, so the folder cannot be made.
        // Install must come first, because the write needs ann's data folder.
        File.WriteAllText(Path.Combine(Folder("ann"), "telemetry"), "");

        Assert.False(telemetry.IsQueueUsable());
        Assert.Equal(TelemetryResult.QueueUnavailable, telemetry.LogActivation());
        // A second player with an ordinary folder shows that the failure belongs to ann's queue.
        Assert.True(Install("bob").Client.Telemetry.IsQueueUsable());
    }

    private async Task<string[]> List(params string[] arguments)
    {
        // Runs the server program on the same data folder and reads until its output closes. Empty
        // lines are dropped, so callers can count the records.
        using var program = Process.Start(ServerProcess.Command([.. arguments, "--data-dir", ServerData]))!;
        return (await program.StandardOutput.ReadToEndAsync()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
