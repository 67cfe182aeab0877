/*
 * Plays one seat of a load table over a real relay connection. Login leads to Connect; the player
 * without a host then creates the room, and the others join it from FindSeat once it exists. When
 * the room is full its master sets the start properties, and their update gives the player a tick
 * source. Service must be called over and over: it first drives the seating, then drains the
 * ticks.
 */
using System.Diagnostics;
using Pyrrix.Client;
using Pyrrix.Client.Relay;
using Pyrrix.Lockstep;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Protocol.Relay;
using Pyrrix.Protocol.Services;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Bench.Relay;

/// <summary>A client that finds its seat, answers every move with a sync, and times each of its commands until it is confirmed.</summary>
internal sealed class LoadPlayer : IRelayCallbacks, IDisposable
{
    private static readonly Rules Rules = RulesConversion.CreateRulesFromGameRules(RuleContent.LoadStockSets()[(int)GameType.PYRRIX])
        with
    { numberOfPlayers = LoadTable.Seats };

    private static readonly byte[] SyncCommand = CommandTypes.ToByteArray(new Command_Sync());

    private static readonly byte[] MoveCommand = CommandTypes.ToByteArray(
        new Command_GameAction { gameAction = new GameEvent(GameEventEnum.GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS) });

    private readonly PyrrixClient client;
    private readonly RelayClient relay;
    /// <summary>
    /// Shared with the other seats and added to without a lock, so the players that share it must
    /// be serviced from one thread at a time.
    /// </summary>
    private readonly List<double> latencies;
    /// <summary>
    /// Holds one timestamp for each own command still unconfirmed, oldest first. The pairing holds
    /// only while a player's commands come back in the order they were sent.
    /// </summary>
    private readonly Queue<long> sendTimes = new();
    private LoadPlayer? hostToJoin;
    private ITickSource? ticks;
    private int tick;

    /// <param name="host">Whose room to join; without one, this player creates the room.</param>
    public LoadPlayer(Uri server, string folder, LoadPlayer? host, List<double> latencies)
    {
        (hostToJoin, this.latencies) = (host, latencies);
        client = new PyrrixClient(new ClientOptions { ServerAddress = server, DataDirectory = folder });
        relay = client.CreateRelayClient();
        relay.AddCallbackTarget(this);
        client.Backend.Login(LoginKind.DeviceId, client.Backend.DeviceId, Connect, error => throw new IOException(error.Report));
    }

    public bool IsPlaying => ticks?.Session is not null;

    public int CommandsSeen { get; private set; }

    public void Move() => Send(MoveCommand);

    public void Service()
    {
        relay.Service();
        if (ticks is null)
        {
            FindSeat();
            return;
        }

        while (ticks.TryTakeTick(out var inputs))
        {
            for (var i = 0; i < inputs.Count; i++)
            {
                Receive(inputs[i]);
            }

            if (++tick % Tick.ChecksumInterval == 0)
            {
                // The count of commands seen serves as the checksum: players who took the same
                // ticks have the same count.
                ticks.SendChecksum(tick, (ulong)CommandsSeen);
            }
        }
    }

    public void OnConnectedToMaster()
    {
        if (hostToJoin is null)
        {
            relay.CreateRoom(new RoomOptions { MaxPlayers = LoadTable.Seats, Properties = RulesConversion.RulesToProperties(Rules) }, []);
        }
    }

    public void OnPlayerEnteredRoom(RelayPlayer player)
    {
        // Only the master starts the game, and only when an entering player brings the room to
        // four.
        if (relay is { IsMasterClient: true, CurrentRoom.PlayerCount: LoadTable.Seats })
        {
            relay.SetRoomProperties(new() { [RelayKeys.Start] = true, [RelayKeys.Seed] = 1 });
        }
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        ticks = relay.CreateTickSource();
        ticks.Start(new SessionRequest(relay.UserId, MatchConfig.ToByteArray(new MatchConfig { rules = Rules }), LoadTable.Seats));
    }

    public void Dispose() => client.Dispose();

    private void Connect(AccountInfo account)
    {
        relay.UserId = account.Id;
        relay.Connect("bench");
    }

    private void FindSeat()
    {
        client.Service();
        // The host has no room until its own has been created, so this is tried on each Service;
        // clearing hostToJoin keeps the join from being asked twice.
        if (relay.IsConnected && hostToJoin?.relay.CurrentRoom is { } room)
        {
            hostToJoin = null;
            relay.JoinRoom(room.Name, []);
        }
    }

    private void Receive(TickInput input)
    {
        if (input.Kind != TickInputKind.Command)
        {
            return;
        }

        CommandsSeen++;
        if (input.Player == ticks!.Session!.LocalPlayer)
        {
            latencies.Add(Stopwatch.GetElapsedTime(sendTimes.Dequeue()).TotalMilliseconds);
        }

        // Each seat answers a move, the mover included, so one move brings 1 + 4 = 5 commands. A
        // sync gets no answer, which ends the exchange.
        if (input.Data.SequenceEqual(MoveCommand))
        {
            Send(SyncCommand);
        }
    }

    private void Send(byte[] command)
    {
        // Stamped before the send, so that the latency includes the sending itself.
        sendTimes.Enqueue(Stopwatch.GetTimestamp());
        ticks!.SendCommand(command);
    }
}
