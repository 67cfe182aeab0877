using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.SignalR.Protocol;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Relay;
using Pyrrix.Protocol.Services;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Tests;

public sealed class HostileClientTests : TestBed
{
    [Theory]
    [InlineData("not json", ErrorCode.InvalidArgument)]
    [InlineData("{}", ErrorCode.InvalidArgument)]
    [InlineData("""{"titleId":"pyrrix","kind":"DeviceId","secret":null}""", ErrorCode.InvalidArgument)]
    [InlineData("""{"titleId":"pyrrix","kind":7,"secret":"0123456789012345678901234567890123456789"}""", ErrorCode.InvalidArgument)]
    [InlineData(null, ErrorCode.TooLarge)]
    [InlineData("{}", ErrorCode.WrongContentType, "text/plain")]
    public async Task A_malformed_or_oversized_request_gets_a_clear_error(
        string? body, ErrorCode expected, string mediaType = "application/json")
    {
        await StartServer();
        using var http = new HttpClient { BaseAddress = Address };
        using var content = new StringContent(body ?? new string(' ', 20_000), Encoding.UTF8, mediaType);
        using var response = await http.PostAsync(Routes.Login, content);
        var error = await response.Content.ReadFromJsonAsync<ServiceError>(WireJson.Options);
        Assert.Equal((expected, error!.Status), (error.Code, (int)response.StatusCode));
    }

    [Fact]
    public async Task Bad_relay_input_closes_its_own_connection_and_no_other()
    {
        await StartServer();
        var bystander = await PlayingAlone("ann");
        var eve = await SignedIn("eve");
        Func<RawRelay, Task>[] attacks =
        [
            raw => raw.SendBytes(new byte[] { 5, 1, 2, 3, 4, 5 }),
            raw => raw.Send(new JoinLobby()),
            raw => raw.Listen(eve.Id, then: new SendInput(false, new byte[RelayLimits.MaxMessageBytes + 1])),
            raw => raw.Listen(eve.Id, then: [null]),
            raw => raw.Listen(eve.Id, then: [.. Enumerable.Repeat(new LeaveLobby(), 5_000)]),
            async raw =>
            {
                await raw.Listen(eve.Id);
                await raw.Listen(eve.Id);
            },
        ];

        foreach (var attack in attacks)
        {
            using var raw = await RawRelay.Open(Address, eve.Backend.DeviceId);
            await attack(raw).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            await raw.ReadUntil(_ => false);
        }

        await StillPlays(bystander);
    }

    [Fact]
    public async Task Requests_with_holes_or_out_of_order_are_refused()
    {
        await StartServer();
        var ann = await Online("ann");
        var (room, eve) = (await ann.CreateRoom(), await SignedIn("eve"));
        using var raw = await RawRelay.Open(Address, eve.Backend.DeviceId);
        await raw.Listen(eve.Id);

        IRelayRequest[] refused =
        [
            new SendInput(false, [1]), new LeaveRoom(), new JoinRoom(null!, []), new JoinRoom(room, null!),
            new JoinRoom(room, new() { ["x"] = null! }), new JoinRoom(room, new() { ["x"] = new((ValueKind)9, 0, null) }),
            new CreateRoom(true, true, 4, null!, null!, null!, 0, []),
        ];
        await raw.AllAreRefused(refused);

        await raw.Send(new JoinRoom(room, []));
        await raw.AllAreRefused(new SendInput(false, [1]), new StartSession([1]), new JoinLobby(), new SetPlayerProperties(null!));
        await ann.Hears("entered 2");
        await Start([ann]);
        var seat = new Seat(ann);
        await Until(() => seat.Advance().Tick > 0);
        await raw.AllAreRefused(
            new SendInput(true, new byte[RelayLimits.MaxPayloadBytes + 1]), new SendInput(false, null!), new ReportChecksum(int.MaxValue, 0));

        await raw.Send(new SendInput(false, [7]));
        await Until(() => seat.Advance().Inputs.Count > 0);
        Assert.Equal((1, "07"), (seat.Inputs[0].Player, seat.Inputs[0].Data));
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_and_its_table_plays_on()
    {
        await StartServer(options => options with
        {
            TicksPerSecond = 600,
            Limits = new ServerLimits { RelayBacklog = 256, RelayRequestsPerSecond = 100_000 },
        });
        var (ann, eve) = (await Online("ann"), await SignedIn("eve"));
        using var raw = await RawRelay.Open(Address, eve.Backend.DeviceId);
        await raw.Listen(eve.Id, then: new JoinRoom(await ann.CreateRoom(), []));
        await ann.Hears("entered 2");
        await Start([ann]);
        var seat = new Seat(ann);

        var sent = 0;
        await Until(() =>
        {
            for (seat.Advance(); sent < seat.Inputs.Count + 16; sent++)
            {
                seat.Source.SendCommand(new byte[RelayLimits.MaxPayloadBytes]);
            }

            return seat.Inputs.Exists(input => input is { Player: 1, Kind: TickInputKind.Absent });
        });
        await StillPlays(seat);
    }

    [Fact]
    public async Task A_flood_of_commands_does_not_speed_the_game_up_and_costs_the_seat()
    {
        await StartServer();
        var table = await Table("ann", "eve");
        await Start(table);
        var started = TimeProvider.System.GetTimestamp();
        var (ann, eve) = (new Seat(table[0]), new Seat(table[1]));
        await Until(() => eve.Advance().Tick > 0);

        Enumerable.Range(0, 2_000).ToList().ForEach(_ => eve.Source.SendCommand([1]));
        await Until(() => ann.Advance().Inputs.Exists(input => input.Kind == TickInputKind.Absent));

        Assert.InRange(ann.Tick, 0, (TimeProvider.System.GetElapsedTime(started).TotalSeconds + 0.6) * Tick.PerSecond);
        await StillPlays(ann);
    }

    [Fact]
    public async Task Standing_connections_need_a_ticket_and_are_counted_for_each_account()
    {
        await StartServer(new ServerLimits { ConnectionsPerAccount = 1 });
        using var http = new HttpClient { BaseAddress = Address };
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.GetAsync(Routes.RelayHub)).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.GetAsync(Routes.PushHub)).StatusCode);

        var (first, second) = (await Online("eve"), await SignedIn("eve"));
        second.Relay.UserId = second.Id;
        second.Relay.Connect("1.0");
        await second.Hears("disconnected Unreachable");

        first.Relay.Disconnect();
        await Until(() => second.Relay.Connect("1.0") is false && second.Relay.IsConnected);
    }

    [Fact]
    public async Task A_hand_made_client_with_another_players_id_gets_nothing_of_theirs()
    {
        await StartServer();
        var ann = await Online("ann");
        var annsFile = await ann.SignInToCloud();
        await ann.Upload(annsFile, [1, 2, 3]);
        var room = await ann.CreateRoom();
        var eve = await SignedIn("eve");
        using var http = new HttpClient { BaseAddress = Address };
        http.DefaultRequestHeaders.Authorization = new("Bearer", await RawRelay.Ticket(Address, eve.Backend.DeviceId));

        using (var asAnn = await RawRelay.Open(Address, eve.Backend.DeviceId))
        {
            await asAnn.StartListening(ann.Id);
            Assert.True(await asAnn.ReadUntil(message => message.Contains("not the ticket's", StringComparison.Ordinal)));
        }

        using var download = await http.GetAsync($"{Routes.Cloud}?path={Uri.EscapeDataString(annsFile)}");
        Assert.Equal(HttpStatusCode.Forbidden, download.StatusCode);

        // Ann's own invitation passes every check but the unregistered recipient's; word for word, it is not Eve's to send.
        var annsInvitation = new FunctionCall(FunctionCall.SendInvitationPush, InvitationText.For(eve, ann.Id, room));
        await ann.Do((ok, no) => ann.Backend.RunFunction(annsInvitation.Name, annsInvitation.Arguments, ok, no))
            .FailsWith(ErrorCode.RecipientNotRegistered);
        Assert.Equal(ErrorCode.NotAllowed, await Refusal(http, annsInvitation));

        using var raw = await RawRelay.Open(Address, eve.Backend.DeviceId);
        await raw.Listen(eve.Id, then: new JoinRoom(room, []));
        await ann.Hears("entered 2");
        Assert.Equal(ErrorCode.NotAllowed, await Refusal(http, annsInvitation));
        await raw.AllAreRefused(
            new SetRoomProperties(new() { [RelayKeys.Start] = WireValue.From(true), [RelayKeys.Seed] = WireValue.From(1) }),
            new StartSession([1]));

        await Start([ann]);
        var seat = new Seat(ann);
        await Until(() => seat.Advance().Tick > 0);
        await raw.Send(new SendInput(false, [7]));
        await Until(() => seat.Advance().Inputs.Exists(input => input.Data == "07"));
        Assert.All(seat.Inputs.Where(input => input.Data == "07"), input => Assert.Equal(1, input.Player));
    }

    private static async Task<ErrorCode> Refusal(HttpClient http, FunctionCall call)
    {
        using var response = await http.PostAsJsonAsync(Routes.Function, call, WireJson.Options);
        return (await response.Content.ReadFromJsonAsync<ServiceError>(WireJson.Options))!.Code;
    }

    private async Task<Seat> PlayingAlone(string name)
    {
        var table = await Table(name);
        await Start(table);
        return new Seat(table[0]);
    }

    private async Task StillPlays(Seat seat)
    {
        seat.Source.SendCommand([0xAB]);
        await Until(() => seat.Advance().Inputs.Exists(input => input.Data == "AB"));
    }
}
