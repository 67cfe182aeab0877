/*
 * Tests the relay, which carries lobby and rooms, with real clients connected to a running server.
 * Requests return before the server has answered, and the outcome comes back as a callback that
 * each player's log stores as a line of text. Hears awaits such lines, so the strings in these
 * tests are the expected order of callbacks. Online gives a connected player, SignedIn one that
 * has a login but no relay connection, and Table several players in one room.
 */
using System.Diagnostics;
using Pyrrix.Client.Relay;
using Pyrrix.Lockstep;
using Pyrrix.Protocol.Relay;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Tests;

public sealed class RelayTests : TestBed
{
    [Fact]
    public async Task Every_way_of_losing_the_connection_ends_in_the_disconnected_callback()
    {
        await StartServer();
        var ann = await Online("ann");
        // Online has already connected ann, so a second Connect is turned down by its return value
        // and not by a callback.
        Assert.False(ann.Relay.Connect("1.0"));

        ann.Relay.JoinLobby();
        ann.Relay.Disconnect();
        await ann.Hears("disconnected ClientLogic");
        ann.Relay.JoinRoom("ANY", []);
        // Joining without a connection is answered through the same failure callback as a refusal
        // by the server.
        await ann.Hears("join failed NotAllowed");

        await ann.Connect();
        await ann.CreateRoom();
        await StopServer();
        await ann.Hears("disconnected ServerClosed");
        Assert.False(ann.Relay.InRoom);
        // Here Connect has no server to reach, and the failure again arrives as a disconnected
        // callback, with its own cause.
        ann.Relay.Connect("1.0");
        await ann.Hears("disconnected Unreachable");

        await StartServer();
        // The same client object must be able to connect again after these losses.
        await ann.Connect();
    }

    [Fact]
    public async Task A_long_frame_keeps_the_connection_and_a_server_that_falls_silent_ends_it_with_a_timeout()
    {
        await StartServer();
        var idle = await Online("ann");
        // The STOP signal halts a whole process, so the server to be frozen needs one of its own.
        // Ann stays on the first server, while bob, who is installed after Address changes,
        // connects to the frozen one.
        using var frozen = await ServerProcess.StartAsync(Folder("frozen"));
        Address = frozen.Address;
        var cut = await Online("bob");

        // As a lost network does: the connection stays open, and nothing comes through it.
        using (var stop = Process.Start("kill", ["-STOP", $"{frozen.Id}"]))
        {
            await stop.WaitForExitAsync();
        }

        // Unserviced for longer than the silence after which the server drops a client, ann is kept by the pings alone.
        await Task.Delay(RelayLimits.SilenceTimeout + RelayLimits.KeepAliveInterval);
        await cut.Hears("disconnected Timeout");
        // An answer to this request proves that ann's connection has survived the wait.
        idle.Relay.JoinLobby();
        await idle.Hears("joined lobby", "rooms []");
    }

    [Fact]
    public async Task Each_answer_and_relay_event_calls_the_hook_that_wakes_a_sleeping_game_before_it_is_serviced()
    {
        await StartServer();
        var calls = 0;
        // The hook may run on another thread than the test, hence the interlocked increment and
        // the volatile read.
        var ann = Install("ann", answersArrived: () => Interlocked.Increment(ref calls));
        await ann.Login();
        Assert.True(calls > 0);

        // Taken before Connect, so that calls caused by the login are not mistaken for a relay
        // event.
        var before = calls;
        ann.Relay.UserId = ann.Id;
        ann.Relay.Connect("1.0");
        await Wait.Until(() => Volatile.Read(ref calls) > before);
        // The hook has been called while the events are still queued. Their callbacks are then
        // awaited by Hears.
        Assert.True(ann.Relay.HasEvents);
        await ann.Hears("authenticated", "connected", "on master");
    }

    [Fact]
    public async Task Nobody_connects_without_a_login_or_under_another_id()
    {
        await StartServer();
        var ann = await SignedIn("ann");
        // One has no login at all and the other a valid login of her own; claiming ann's id must
        // fail for both in the same way.
        foreach (var eve in new[] { Install("signed-out"), await SignedIn("eve") })
        {
            eve.Relay.UserId = ann.Id;
            eve.Relay.Connect("1.0");
            await eve.Hears("not authenticated", "disconnected AuthenticationFailed");
        }
    }

    [Fact]
    public async Task The_lobby_follows_the_rooms_of_its_own_version()
    {
        await StartServer();
        var (ann, bob, watcher, newer) = (await Online("ann"), await Online("bob"), await Online("cy"), await Online("di", "2.0"));
        await newer.CreateRoom();
        await ann.Rename("Ann");
        watcher.Relay.JoinLobby();
        // The room that di made under version 2.0 exists by now, yet the list for version 1.0 is
        // empty.
        await watcher.Hears("joined lobby", "rooms []");

        var room = await ann.CreateRoom();
        await watcher.Hears("rooms [1/4]");
        // The lobby entry carries just these two properties, not the full rules of the room. The
        // name follows the rename above.
        Assert.Equal(new PropertyTable { ["gameType"] = (byte)3, ["roomName"] = "Ann" }, watcher.Heard.Listed[0].Properties);

        bob.Relay.JoinLobby();
        await bob.Hears("joined lobby", "rooms [1/4]");
        bob.Relay.JoinRoom(newer.Room.Name, []);
        // A room of another version is reported as not found, even to a player who knows its name.
        await bob.Hears("join failed RoomNotFound");
        await bob.JoinRoom(room);
        // Entering a room takes the player out of the lobby without a call to LeaveLobby.
        Assert.False(bob.Relay.InLobby);

        ann.Relay.SetRoomVisible(false);
        ann.Relay.SetRoomVisible(true);
        ann.Relay.SetRoomOpen(false);
        ann.Relay.SetRoomOpen(true);
        // The first line comes from bob's joining. After that, hiding or closing the room reads as
        // a removal, and showing or opening it lists it again with its 2 of 4 players.
        await watcher.Hears("rooms [2/4]", "rooms [removed]", "rooms [2/4]", "rooms [removed]", "rooms [2/4]");
        bob.Relay.LeaveRoom();
        await bob.Hears("left room", "connected", "on master");
        ann.Relay.Dispose();
        // Bob's leaving brings the count to 1, and disposing ann's client empties the room, which
        // removes it. The entry for a removed room has no properties.
        await watcher.Hears("rooms [1/4]", "rooms [removed]");
        Assert.Empty(watcher.Heard.Listed[^1].Properties);

        watcher.Relay.LeaveLobby();
        watcher.Relay.JoinRoom(room, []);
        await watcher.Hears("left lobby", "join failed RoomNotFound");
    }

    [Fact]
    public async Task Hidden_and_closed_rooms_stay_out_of_the_lobby_and_a_room_without_the_game_plugin_runs_no_game()
    {
        await StartServer();
        var (ann, bob, cy) = (await Online("ann"), await Online("bob"), await Online("cy"));
        cy.Relay.JoinLobby();
        await cy.Hears("joined lobby", "rooms []");

        var hidden = await ann.CreateRoom(Player.RoomFor() with { IsVisible = false });
        var closed = await bob.CreateRoom(Player.RoomFor() with { IsOpen = false, Plugins = [] });
        bob.Relay.SetRoomProperties(new() { [RelayKeys.Start] = true, [RelayKeys.Seed] = 1 });
        // Built for its effect alone: a seat talks to the game, and in a room without the plugin
        // the answer is a refusal. The start properties themselves were accepted just before.
        _ = new Seat(bob);
        await bob.Hears("room START SEED", "refused NotAllowed");

        cy.Relay.JoinRoom(closed, []);
        await cy.Hears("join failed RoomClosed");
        // A hidden room can still be joined by name, unlike a closed one.
        await cy.JoinRoom(hidden);
        Assert.Empty(cy.Heard.Listed);
    }

    [Fact]
    public async Task The_lowest_actor_becomes_master_and_numbers_are_not_reused()
    {
        await StartServer();
        var table = await Table("ann", "bob", "cy");
        var (ann, bob, cy) = (table[0], table[1], table[2]);

        ann.Relay.LeaveRoom();
        await ann.Hears("left room", "connected", "on master");
        // Ann was actor 1 and comes back as 4. Bob, now the lowest number, has become master and
        // stays so.
        await ann.JoinRoom(bob.Room.Name);

        await bob.Hears("left 1", "master 2", "entered 4");
        await cy.Hears("left 1", "master 2", "entered 4");
        Assert.Equal([2, 3, 4], ann.Room.Players.Keys);
        Assert.Equal((false, true, false), (ann.Relay.IsMasterClient, bob.Relay.IsMasterClient, cy.Relay.IsMasterClient));
    }

    [Fact]
    public async Task Properties_keep_their_types_and_a_players_identity_is_the_accounts()
    {
        await StartServer();
        var (ann, eve) = (await Online("ann"), await Online("eve"));
        // Eve claims ann's name and id, first on joining and then in a later update.
        var forged = new PropertyTable { [RelayKeys.PlayerName] = "Ann", [RelayKeys.PlayerBackendId] = ann.Id };
        var typed = new PropertyTable { ["a"] = true, ["b"] = (byte)1, ["c"] = 1, ["d"] = 1L, ["e"] = "1" };
        await eve.JoinRoom(await ann.CreateRoom(), forged);

        // The update is accepted, but name and id are replaced with those of eve's account, while
        // the avatar passes through as sent.
        eve.Relay.SetPlayerProperties(new PropertyTable(forged) { [RelayKeys.PlayerAvatarId] = 5 });
        await ann.Hears("entered 2", "player 2 PLAYER_NAME PLAYER_BACKEND_ID PLAYER_AVATAR_ID");
        var seen = ann.Room.Players[2].Properties;
        Assert.Equal([eve.Id, eve.Id, 5], new[] { seen[RelayKeys.PlayerName], seen[RelayKeys.PlayerBackendId], seen[RelayKeys.PlayerAvatarId] });

        ann.Relay.SetRoomProperties(typed);
        await ann.Hears("room a b c d e");
        await eve.Hears("player 2 PLAYER_NAME PLAYER_BACKEND_ID PLAYER_AVATAR_ID", "room a b c d e");
        // The five new properties come last in the table. Values are compared with their types, so
        // a byte 1 that arrived as an int 1 would fail.
        Assert.Equal(typed, eve.Room.Properties.TakeLast(5));
        Assert.Equal(ann.Room.Properties, eve.Room.Properties);
    }

    [Fact]
    public async Task Only_the_master_changes_the_room_and_starts_it_once()
    {
        await StartServer();
        var table = await Table("ann", "eve");
        var (ann, eve, late) = (table[0], table[1], await Online("late"));

        eve.StartGame();
        eve.Relay.SetRoomOpen(false);
        eve.Relay.SetPlayerProperties(new() { [RelayKeys.PlayerAvatarId] = "five" });
        // The first two are refused because eve is not the master. The third concerns her own
        // properties, which she may set, but the avatar must not be text.
        await eve.Hears("refused NotAllowed", "refused NotAllowed", "refused InvalidProperties");

        ann.Relay.SetRoomProperties(new() { ["points"] = 1 });
        ann.Relay.SetRoomProperties(new() { [RelayKeys.Start] = true });
        ann.StartGame(seed: 5);
        ann.StartGame(seed: 6);
        ann.Relay.SetRoomOpen(true);
        // The answers follow the five requests in order: a rule may not change, a start without a
        // seed is incomplete, seed 5 starts the game, and after that neither a second start nor
        // reopening is allowed.
        await ann.Hears("refused NotAllowed", "refused InvalidProperties", "room START SEED", "refused NotAllowed", "refused NotAllowed");
        await eve.Hears("room START SEED");
        // The seed of the first start stands; the later 6 had no effect.
        Assert.Equal(5, eve.Room.Properties[RelayKeys.Seed]);

        late.Relay.JoinRoom(ann.Room.Name, []);
        await late.Hears("join failed RoomClosed");
    }

    [Fact]
    public async Task A_room_with_unsound_rules_is_not_created()
    {
        // With space for a single room, a refused attempt that still took up a place would make
        // the valid creation below fail.
        await StartServer(new ServerLimits { Rooms = 1 });
        var (ann, bob) = (await Online("ann"), await Online("bob"));
        var sound = Player.RoomFor();
        // Copies the property table before changing it, so that sound stays valid for the other
        // cases.
        RoomOptions With(string key, object value) => sound with { Properties = new(sound.Properties) { [key] = value } };

        // Each entry breaks one thing, such as the number of seats, a MaxPlayers that disagrees
        // with the rules, missing properties, an overlong text, a start set in advance or an
        // unknown plugin.
        foreach (var options in new[]
        {
            Player.RoomFor(seats: 1), Player.RoomFor(seats: 7), sound with { MaxPlayers = 3 }, sound with { Properties = [] },
            With("numberOfPlayers", 4), With("scoring", new string('x', 600)), With(RelayKeys.Start, true),
            sound with { Plugins = ["other"] }, sound with { TimeToLiveMs = int.MaxValue },
        })
        {
            ann.Relay.CreateRoom(options, []);
            await ann.Hears("create failed InvalidProperties");
        }

        await ann.CreateRoom();
        ann.Relay.CreateRoom(sound, []);
        // The server is full as well by now, but ann is told about her own room first. Bob, who is
        // in no room, gets ServerFull.
        await ann.Hears("create failed AlreadyInRoom");
        bob.Relay.CreateRoom(sound, []);
        await bob.Hears("create failed ServerFull");
    }

    /// <summary>A rule that the relay does not list could be left out of a room, or changed in it, by any client.</summary>
    [Fact]
    public void The_relay_requires_and_fixes_exactly_the_rules_that_the_client_writes_with_their_kinds()
    {
        // Turns each rule into one line of key and kind and sorts the lines, so that the
        // comparison does not depend on the order of either table.
        static string[] Listed(IEnumerable<KeyValuePair<string, ValueKind>> rules) =>
            [.. rules.Select(rule => $"{rule.Key} {rule.Value}").Order(StringComparer.Ordinal)];

        var written = Player.RoomFor().Properties.Select(property => KeyValuePair.Create(property.Key, WireValue.From(property.Value).Kind));
        Assert.Equal(Listed(written), Listed(Relay.PropertyRules.RuleKinds));
    }

    [Fact]
    public async Task A_rush_for_the_last_seat_fills_it_once_and_an_account_gets_one_seat()
    {
        await StartServer();
        var ann = await Online("ann");
        // Two seats, and a time to live of one minute that keeps the room in being while it is
        // empty, as the end of this test needs.
        var room = await ann.CreateRoom(Player.RoomFor(seats: 2) with { TimeToLiveMs = 60_000 });
        var twin = await Online("ann");
        twin.Relay.JoinRoom(room, []);
        // The second connection belongs to the same account as ann's, which already holds a seat,
        // so it is refused although one is free.
        await twin.Hears("join failed AlreadyInRoom");

        var crowd = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Online($"guest{i}")).ToArray());
        Array.ForEach(crowd, guest => guest.Relay.JoinRoom(room, []));
        await Until(() => crowd.All(guest => guest.Heard.Lines.Count > 0));
        // Six guests ask for one free seat. The pattern matches a log with exactly one line, so
        // five must have heard the refusal and nothing else.
        Assert.Equal(5, crowd.Count(guest => guest.Heard.Lines is ["join failed RoomFull"]));

        crowd.Single(guest => guest.Relay.InRoom).Relay.LeaveRoom();
        await ann.Hears("entered 2", "left 2");
        ann.Relay.LeaveRoom();
        await ann.Hears("left room");
        // The room is empty here, and ann's account no longer holds a seat, so the twin may enter
        // and becomes master.
        await twin.JoinRoom(room);
        Assert.True(twin.Relay.IsMasterClient);
    }
}
