/*
 * Drives the session controller through online play by sending app events over the events bus,
 * then checks the rules, room calls and quit events that come out. RoomService stands in for the
 * realtime service and tallies what the session asks of it, while Heard listens on the bus for
 * quits and save snapshots. BotSeatPresenter plays the local seat, so a test can wait for a turn,
 * a summary or a disconnection with WaitUntil. The session, options and bus are reached through
 * static instances, so the fake room must be in place before a test sends its first event.
 */
using System.Diagnostics.CodeAnalysis;
using Pyrrix.App.Session.Controller;
using Pyrrix.Lockstep;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

public sealed class OnlineFlowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in text order, so the app is built before Heard registers on the bus
    /// and before the presenter exists.
    /// </summary>
    private readonly GameApp app = new(BotSeatPresenter.EmptyTable);
    private readonly RoomService room = new();
    private readonly Heard heard = new();
    private readonly BotSeatPresenter presenter = new();

    public OnlineFlowTests()
    {
        // RoomRules also gives three seats, so the options and the room agree on the number of
        // players.
        OptionalServices.Realtime = room;
        GameOptionsController.Instance.NoOfPlayers = 3;
    }

    private static SessionController Session => SessionController.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void LeavingAnOnlineGameRecordsOneQuitAndSavesNothing()
    {
        presenter.StopAtTurnAfterSummaries = 0;
        Send(AppEvent.ButtonOnlineGameOnClick);
        Send(AppEvent.SimulationStartGame, RoomRules(seed: 5));
        // Kept to compare with the second start below, which sends rules built from the same seed
        // 5 and so must lead to equal bots.
        var bots = Session.Rules.botsParams;
        app.WaitUntil(() => room.Disconnections > 0);
        // The wait above has already seen one disconnection, so this call must add neither a
        // second quit nor a second disconnection.
        Session.ShutDownGameAndLeave(true);

        var quit = Assert.Single(heard.Quits);
        Assert.Equal(((int)GameType.MACAU, true, false), (quit.gameType, quit.online, quit.quickPlay));
        Assert.Equal(0, heard.Snapshots);
        Assert.Equal(1, room.Disconnections);

        Send(AppEvent.SimulationStartGame, RoomRules(seed: 5));
        Assert.Equal(bots, Session.Rules.botsParams);
        Assert.True(Session.Rules.online);
    }

    [Fact]
    public void LeavingAfterTheFinalSummaryIsNoQuit()
    {
        presenter.PressesEndButton = false;
        Send(AppEvent.ButtonOnlineGameOnClick);
        Send(AppEvent.SimulationStartGame, RoomRules(seed: 9));
        // A summary with nextRound false is the last of the match. Reaching it takes a whole match
        // instead of a single turn, hence the long limit.
        app.WaitUntil(() => presenter.Summaries.Exists(summary => !summary.nextRound), seconds: 600);

        Session.ShutDownGameAndLeave(true);

        // With the final summary shown the match is complete, so leaving still disconnects from
        // the room but is not recorded as a quit.
        Assert.Empty(heard.Quits);
        Assert.Equal(1, room.Disconnections);
    }

    [Fact]
    public void QuickPlayAndNewRoomsTakeTheSelectedSetWithTheirOwnSeatCounts()
    {
        EventsBus.Instance.SendEvent(AppEvent.GameRulesChanged, Session.gameRules[(int)GameType.PESTEN]);

        Send(AppEvent.ButtonQuickPlayOnClick, 6);
        // The seat count is checked against the session's own quickPlayPlayersNo, not against the
        // 6 sent with the click or the 3 set in the options.
        Assert.Equal((1, GameType.PESTEN, Session.quickPlayPlayersNo, true), (room.LobbyJoins, Session.Rules.gameType, (int)Session.Rules.numberOfPlayers, Session.IsQuickPlay));

        Send(AppEvent.ButtonCreateRoomOnClick, 5);
        var created = Assert.Single(room.Created);
        Assert.Equal((GameType.PESTEN, 5, false), (created.gameType, (int)created.numberOfPlayers, created.quickPlay));
        // What the room was created with must equal what the session keeps, or the host would hold
        // other rules than its room.
        Assert.Equal(created, Session.Rules);
    }

    [Theory]
    [InlineData(AppEvent.ButtonJoinRoomOnClick, null)]
    [InlineData(AppEvent.UserAcceptedInvitation, "Friends")]
    public void BrowsingOrAnInvitationAfterAQuickMatchIsNoQuickMatch(AppEvent next, string? parameter)
    {
        Send(AppEvent.ButtonQuickPlayOnClick);
        var quickMatch = Session.Rules;
        Assert.True(quickMatch.quickPlay);

        Send(next, parameter);

        // Only the quickPlay flag may change. Game type, seat count and the other rules of the
        // quick match must survive the switch.
        Assert.Equal(quickMatch with { quickPlay = false }, Session.Rules);
    }

    [Fact]
    public void InsideARoomTheRoomsRulesAreTheSelectedOnes()
    {
        Assert.Null(Session.RoomGameRules());

        // A full property table can be turned back into rules, so both the index and the rules
        // follow the room.
        room.RoomProperties = RulesConversion.RulesToProperties(RoomRules(seed: 1) with { gameType = GameType.PESTEN });
        Assert.Equal((int)GameType.PESTEN, Session.CurrentRulesIndex);
        Assert.Equal(GameType.PESTEN, Session.RoomGameRules()!.gameType);

        // This table holds the game type alone. That is enough for the index, but no complete
        // rules can be built from it, so the result is null and an error is logged.
        room.RoomProperties = new PropertyTable { [RulesConversion.KeyGameType] = (byte)GameType.SWITCH };
        Assert.Equal((int)GameType.SWITCH, Session.CurrentRulesIndex);
        Assert.Null(Session.RoomGameRules());
        Assert.Contains(app.Errors, line => line.Contains("room's rules", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoomStartThatNeverCameDoesNotBlockTheNextOne(bool byTheViewsBackButton)
    {
        Send(AppEvent.ButtonStartMPGameOnClick);
        Send(AppEvent.ButtonStartMPGameOnClick);
        // The second click comes while the first start is still pending, so it must not reach the
        // room.
        Assert.Equal(1, room.Starts);

        // The quick match's cancel takes the same way as the view's back button.
        if (byTheViewsBackButton) App.Menus.Hub.MenuServices.LeaveRoom();
        else Send(AppEvent.MPEventRoomLeaving);
        Send(AppEvent.ButtonStartMPGameOnClick);

        // Leaving ends the pending start, so the third click counts again: two starts from three
        // clicks, and one leave.
        Assert.Equal((2, 1), (room.Starts, room.Leaves));
    }

    [Fact]
    public void AnInvitationDuringAnOfflineGameSavesItAndJoinsOnceTheConnectionIsBack()
    {
        Send(AppEvent.ButtonOfflineGameOnClick);
        app.WaitUntil(() => presenter.Steps.Contains(GAME_EVENT_PLAYER_TURN));

        Send(AppEvent.UserAcceptedInvitation, "Friends");
        Assert.False(Session.IsGameRunning);
        Assert.True(SaveDataController.Instance.isSaved);
        // The game is saved and stopped at once, but the room name is held back until the service
        // reports a connection.
        Assert.Empty(room.Joined);

        Send(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, true));
        // Sent twice on purpose: the first update uses up the held invitation, so the second must
        // not join again.
        Send(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, true));

        Assert.Equal(["Friends"], room.Joined);
        Assert.True(Session.IsOnline);
    }

    [Fact]
    public void AnInvitationDuringAnOnlineGameAsksFirstAndDecliningKeepsTheGame()
    {
        Send(AppEvent.ButtonOnlineGameOnClick);
        Send(AppEvent.SimulationStartGame, RoomRules(seed: 3));
        app.WaitUntil(() => presenter.Steps.Contains(GAME_EVENT_PLAYER_TURN));

        Send(AppEvent.UserAcceptedInvitation, "Friends");
        Send(AppEvent.DoNotLeaveGame);
        // In the offline case this same update triggers the join. Here it shows that declining
        // dropped the invitation.
        Send(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceRealtime, true));

        Assert.Equal(1, presenter.LeavePrompts);
        Assert.True(Session.IsGameRunning);
        Assert.Empty(room.Joined);
    }

    [Fact]
    public void AMasterWithOtherRulesThanTheRoomsIsLeft()
    {
        // Must be set before the start event, because the factory is called when the session asks
        // for its tick source.
        room.TickSource = () => new OtherMaster(rules => rules with { lastCardPenalty = 9 });
        Send(AppEvent.ButtonOnlineGameOnClick);
        Send(AppEvent.SimulationStartGame, RoomRules(seed: 4));
        app.WaitUntil(() => room.Disconnections > 0);

        Assert.False(Session.IsGameRunning);
        // The session itself breaks off over the differing rules, so the player is not charged
        // with a quit.
        Assert.Empty(heard.Quits);
        Assert.Contains(app.Warnings, line => line.Contains("not the room's", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two calls with the same seed give equal rules, which the tests use to start the same match
    /// twice.
    /// </summary>
    private static Rules RoomRules(int seed) =>
        RulesConversion.CreateRulesFromGameRules(RuleContent.LoadStockSet(GameType.MACAU)) with { numberOfPlayers = 3, seed = seed };

    private static void Send(AppEvent appEvent, object? parameter = null) => EventsBus.Instance.SendEvent(appEvent, parameter);

    /// <summary>A room with this player alone in it, the others' seats taken by bots; its relay is the local clock.</summary>
    private sealed class RoomService : IRealtimeSession
    {
        public List<string> Joined { get; } = [];

        public int Starts { get; private set; }

        public int LobbyJoins { get; private set; }

        public List<Rules> Created { get; } = [];

        public int Leaves { get; private set; }

        public int Disconnections { get; private set; }

        public bool IsConnected => true;

        public string? RoomName { get; private set; }

        public PropertyTable? RoomProperties { get; set; }

        public bool IsMasterClient => true;

        public string UserId => "me";

        public int PlayersInRoom => 1;

        public IReadOnlyDictionary<int, IReadOnlyDictionary<string, object?>> GetRealtimePlayers() =>
            new Dictionary<int, IReadOnlyDictionary<string, object?>>();

        public Func<ITickSource> TickSource { get; set; } = () => new LocalTickSource();

        public ITickSource CreateTickSource() => TickSource();

        public void Login(string backendId)
        {
        }

        public void JoinDefaultLobby() => LobbyJoins++;

        public void LeaveLobby()
        {
        }

        public void LeaveCurrentRoom() => Leaves++;

        public void JoinRoom(string roomName) => Joined.Add(roomName);

        public void CreateRoom(Rules rules) => Created.Add(rules);

        public void StartingMultiplayerGame() => Starts++;

        public void Disconnect()
        {
            // The count goes up before the event is sent, so a receiver that reads it already sees
            // this disconnection.
            Disconnections++;
            EventsBus.Instance.SendEvent(AppEvent.MPSuccessfullyDisconnectedByLogic);
        }

        public void Log(string line)
        {
        }
    }

    /// <summary>A relay whose session is the room's with a master that changed the rules.</summary>
    private sealed class OtherMaster(Func<Rules, Rules> change) : ITickSource
    {
        public SessionInfo? Session { get; private set; }

        public string? Failure => null;

        /// <summary>
        /// Decodes the requested config, applies the change to its rules and encodes it again as
        /// the session's config. Session is null until then. With the change to lastCardPenalty =
        /// 9, the session gets a config that differs from the room's in that one rule.
        /// </summary>
        public void Start(SessionRequest request)
        {
            var config = MatchConfig.FromByteArray(request.Config);
            config.rules = change(config.rules);
            Session = new SessionInfo(MatchConfig.ToByteArray(config), [1], 0);
        }

        public void Update(TimeSpan elapsed)
        {
        }

        /// <summary>
        /// No tick is ever handed out, so the match cannot advance and the test can end only
        /// through the session leaving.
        /// </summary>
        public bool TryTakeTick([NotNullWhen(true)] out IReadOnlyList<TickInput>? inputs)
        {
            inputs = null;
            return false;
        }

        public void SendPlayerData(byte[] data)
        {
        }

        public void SendCommand(byte[] command)
        {
        }

        public void SendChecksum(int tick, ulong checksum)
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class Heard : EventsReceiverInterface
    {
        public Heard() => EventsBus.Instance.RegisterReceiver(this, AppEvent.PlayerDataUserQuitsOnlineGame, AppEvent.SimulationUpdateSaveData);

        public List<MatchData> Quits { get; } = [];

        public int Snapshots { get; private set; }

        public void EventTriggered(AppEvent appEvent, object? parameter)
        {
            // The constructor registers for two events, so anything but a snapshot is a quit
            // carrying MatchData. Registering a third event needs its own branch here, or the cast
            // fails.
            if (appEvent == AppEvent.SimulationUpdateSaveData) Snapshots++;
            else Quits.Add((MatchData)parameter!);
        }
    }
}
