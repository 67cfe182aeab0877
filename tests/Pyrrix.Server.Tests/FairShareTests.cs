using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Pyrrix.Client.Relay;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Relay;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;
using Pyrrix.Server.Services;

namespace Pyrrix.Server.Tests;

/// <summary>One account or one address that takes all it can still leaves the others served.</summary>
public sealed class FairShareTests : TestBed
{
    [Fact]
    public async Task Rooms_made_and_left_again_and_again_take_only_their_account_s_and_address_s_share()
    {
        await StartServer(new ServerLimits { Rooms = 12, RoomsPerAccount = 2, RoomsPerAddress = 6 });
        var lingering = Player.RoomFor() with { TimeToLiveMs = 60_000 };

        // Two accounts with four connections each leave every room that they make, which waits a minute for them.
        var churners = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Online($"eve{i % 2}")));
        var churned = 0;
        foreach (var eve in churners)
        {
            churned += await Churn(eve, lingering, times: 3);
        }

        // More accounts at another address stay in theirs.
        var (seated, stayed) = (new List<RawRelay>(), 0);
        for (var i = 0; i < 8; i++)
        {
            var mallory = await SignedIn($"mallory{i}");
            seated.Add(await RawRelay.Open(Address, mallory.Backend.DeviceId, elsewhere: true));
            await seated[^1].Listen(mallory.Id);
            stayed += await seated[^1].Creates(new CreateRoom(
                true, true, 4, lingering.Properties.ToDictionary(rule => rule.Key, rule => WireValue.From(rule.Value)), [],
                [.. lingering.Plugins], lingering.TimeToLiveMs, [])) ? 1 : 0;
        }

        await (await Online("ann")).CreateRoom();
        Assert.Equal((2 * 2, 6), (churned, stayed));
        seated.ForEach(raw => raw.Dispose());
    }

    [Fact]
    public async Task A_telemetry_flood_takes_its_address_s_share_and_the_stored_events_keep_within_their_bytes()
    {
        const int EventBytes = 4_000;
        var limits = new ServerLimits { StoredEvents = 1_000, StoredEventBytes = 3 << 20, TelemetryBytesPerHour = 1 << 20 };
        await StartServer(limits);
        var ann = await SignedIn("ann");
        ann.Client.Telemetry.Log(TelemetryChannel.Engine, "genuine");
        await Until(() => TelemetryArchive.Events(ServerData).Count == 1);

        Assert.InRange(await Flood(host: 2), 1, 3);
        Assert.Equal("genuine", TelemetryArchive.Events(ServerData)[0].Name);

        for (byte host = 3; host < 10; host++)
        {
            Assert.InRange(await Flood(host), 1, 3);
        }

        var stored = TelemetryArchive.Events(ServerData);
        Assert.InRange(stored.Count * EventBytes, limits.StoredEventBytes / 2, limits.StoredEventBytes);
        Assert.Equal("Ann", await ann.Rename("Ann"));

        // Batches of a hundred events of 4 KB each, until the address is turned away.
        async Task<int> Flood(byte host)
        {
            using var http = OtherAddress.Http(Address, host);
            var batches = 0;
            for (; batches < 20; batches++)
            {
                var batch = Enumerable.Range(0, TelemetryEvent.MaxPerBatch).Select(_ => new TelemetryEvent(
                    Guid.NewGuid(), "flood", DateTimeOffset.UtcNow, TelemetryChannel.Engine, "flood",
                    JsonSerializer.SerializeToElement(new { x = new string('x', EventBytes - 8) })));
                using var response = await http.PostAsJsonAsync(Routes.Events, batch, WireJson.Options);
                if (response.StatusCode == HttpStatusCode.TooManyRequests)
                {
                    break;
                }

                response.EnsureSuccessStatusCode();
            }

            return batches;
        }
    }

    [Fact]
    public async Task The_first_batch_after_a_start_counts_once_against_the_stored_events_bytes()
    {
        // Room for a hundred events of about a kilobyte, not for two hundred.
        await StartServer(new ServerLimits { StoredEventBytes = 150_000 });
        using var http = new HttpClient { BaseAddress = Address };
        var batch = Enumerable.Range(0, TelemetryEvent.MaxPerBatch).Select(_ => new TelemetryEvent(
            Guid.NewGuid(), "install", DateTimeOffset.UtcNow, TelemetryChannel.Engine, "event",
            JsonSerializer.SerializeToElement(new { x = new string('x', 1_000) })));
        using var response = await http.PostAsJsonAsync(Routes.Events, batch, WireJson.Options);
        response.EnsureSuccessStatusCode();
        Assert.Equal(TelemetryEvent.MaxPerBatch, TelemetryArchive.Events(ServerData).Count);
    }

    [Fact]
    public async Task Fresh_accounts_that_fill_the_cloud_take_their_address_s_share_and_a_player_s_file_still_grows()
    {
        const int Share = 300_000, Big = 256 * 1024;
        await StartServer(new ServerLimits { CloudBytes = 1_000 + (4 * Big), CloudBytesPerAddress = Share });
        var ann = await SignedIn("ann");
        var annsFile = await ann.SignInToCloud();
        await ann.Upload(annsFile, new byte[1_000]);

        var stored = 0;
        for (var i = 0; i < 4; i++)
        {
            var mallory = await SignedIn($"mallory{i}");
            var path = await mallory.SignInToCloud();
            using var http = OtherAddress.Http(Address);
            http.DefaultRequestHeaders.Authorization = new("Bearer", await RawRelay.Ticket(Address, mallory.Backend.DeviceId));
            using var content = new ByteArrayContent(new byte[Big]) { Headers = { ContentType = new("application/json") } };
            using var response = await http.PutAsync($"{Routes.Cloud}?path={Uri.EscapeDataString(path)}", content);
            stored += response.IsSuccessStatusCode ? 1 : 0;
        }

        await ann.Upload(annsFile, new byte[1_020]);
        Assert.Equal(Share / Big, stored);
    }

    [Fact]
    public async Task A_full_database_refuses_a_write_by_name_and_serves_what_it_holds()
    {
        const long Bytes = 2 << 20;
        await StartServer(new ServerLimits { DatabaseBytes = Bytes, CloudBytesPerAddress = long.MaxValue });
        var ann = await SignedIn("ann");
        await ann.Rename("Ann");

        ServiceException? refusal = null;
        for (var i = 0; i < 8 && refusal is null; i++)
        {
            var filler = await SignedIn($"filler{i}");
            refusal = await Record.ExceptionAsync(async () => await filler.Upload(await filler.SignInToCloud(), new byte[512 * 1024]))
                as ServiceException;
        }

        Assert.Equal((ErrorCode.Unreachable, "The server's storage is full."), (refusal?.Error.Code, refusal?.Message));
        Assert.InRange(new FileInfo(Path.Combine(ServerData, "pyrrix.db")).Length, 1, Bytes);
        Assert.Equal(ann.Id, (await ann.Login()).Id);
        Assert.Equal("Ann", (await ann.Find(AccountKey.Id, ann.Id)).DisplayName);
    }

    private async Task<int> Churn(Player player, RoomOptions room, int times)
    {
        var made = 0;
        for (var i = 0; i < times; i++)
        {
            player.Heard.Clear();
            player.Relay.CreateRoom(room, []);
            await Until(() => player.Heard.Lines.Exists(line => line.StartsWith("create", StringComparison.Ordinal)));
            if (player.Heard.Lines.Contains("created"))
            {
                made++;
                player.Relay.LeaveRoom();
                await Until(() => player.Heard.Lines.Contains("left room"));
            }
        }

        return made;
    }

    [Fact]
    public async Task Sockets_that_never_finish_their_headers_take_only_their_address_s_share()
    {
        await StartServer(new ServerLimits { Connections = 40, ConnectionsPerAddress = 20 });
        var held = new List<Socket>();
        try
        {
            for (var i = 0; i < 60; i++)
            {
                held.Add(await OtherAddress.ConnectAsync(Address));
                await held[^1].SendAsync(Encoding.ASCII.GetBytes("GET / HTTP/1.1\r\nHost: pyrrix\r\n"));
            }

            var ann = await SignedIn("ann");
            Assert.Empty(await ann.Friends());
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }
}
