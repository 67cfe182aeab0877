using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.TableUi;
using Pyrrix.Lockstep;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using Pyrrix.Simulation.Saving;

namespace Pyrrix.App.Session.Controller;

/// <summary>
/// The app's one link to the card game's simulation: starts and ends games, sends the player's commands, hands the
/// simulation's steps to the table presenter and keeps the rule-set tables with their custom files.
/// </summary>
public sealed partial class SessionController : Singleton<SessionController>, EventsReceiverInterface, ITableSession
{
    private const int NoCustomSeed = -1;

    /// <summary>The table of the running game; a new one is made when each game starts.</summary>
    public GameState gameState = new();

    /// <summary>The stock rule sets, one per game type.</summary>
    public GameRules[] gameRules = RuleContent.LoadStockSets();

    /// <summary>The custom rule sets; entry i has the game type of <see cref="gameRules"/>[i].</summary>
    public GameRules[] customGameRules = RuleContent.LoadInitialCustomSets();

    /// <summary>The current flow (room, game) is online.</summary>
    public bool online;

    /// <summary>The presenter of the game scene, once it has announced itself.</summary>
    public ITablePresenter? presentationLogic;

    /// <summary>The local player's seat in the running game.</summary>
    public int mainPlayer;

    /// <summary>The seat count of a quick game; the menus' count does not apply to it.</summary>
    public int quickPlayPlayersNo = 4;

    /// <summary>The move log of the running game, or of the last one.</summary>
    public PlayerMovesHistoryController? playerMovesHistoryController;

    /// <summary>An accepted invitation waits until the game is left and the realtime service is back.</summary>
    public bool joinRoomFromInvitationAfterRealtimeReconnects;

    private readonly SimulationRunner runner = new();

    // How often a local game that only waits for time takes its ticks, in seconds of real time.
    private const double IdleTickPace = 0.1;
    private double lastUpdate;
    private int currentRulesIndex;
    private int customSeed = NoCustomSeed;
    private bool gameStarting;
    private string? invitedRoomName;

    public SessionController() => isPersistant = true;

    /// <summary>The configuration that every game is started with; its rules are those of the last game.</summary>
    public MatchConfig Config { get; } = new() { turnTime = TurnTime };

    /// <summary>Null before the realtime login and whenever the online services are absent.</summary>
    public static IRealtimeSession? RealtimeClient => OptionalServices.Realtime;

    public bool IsOnline => online;

    bool IGameSession.online => online;

    bool ITableSession.LeavesForInvitedRoom => joinRoomFromInvitationAfterRealtimeReconnects;

    /// <summary>A copy of the rules of the last configured or started game.</summary>
    public Rules Rules => Config.rules;

    public bool IsQuickPlay => Config.rules.quickPlay;

    /// <summary>A local game has no other master.</summary>
    public bool IsMasterClient => runner.IsLocal || RealtimeClient is { IsMasterClient: true };

    /// <summary>The last verified frame; null while no game runs.</summary>
    public Frame? Frame => runner.Frame;

    /// <summary>A game has started and not yet been shut down.</summary>
    public bool IsGameRunning => runner.HasStarted;

    public bool IsGameStarting => gameStarting;

    /// <summary>Inside a room the room's game type decides.</summary>
    public int CurrentRulesIndex => RealtimeClient?.RoomProperties is { } room
        ? GetRulesIndexForGameType(room.TryGet<byte>(RulesConversion.KeyGameType, out var roomType) ? (GameType)roomType : default)
        : currentRulesIndex;

    private static Fixed TurnTime => Fixed.FromInt(20);

    private static bool CustomMode => GameOptionsController.instance?.IsCustom ?? false;

    /// <summary>The table in use: the custom sets while custom mode is on.</summary>
    public GameRules[] GameRules() => CustomMode ? customGameRules : gameRules;

    public GameRules SelectedGameRules() => GameRules()[CurrentRulesIndex];

    /// <summary>A custom set is first refreshed from its file.</summary>
    public GameRules GetCurrentGameRules() => LoadCustom(SelectedGameRules());

    /// <summary>0 when no set of the table in use has the type.</summary>
    public int GetRulesIndexForGameType(GameType gameType) => Math.Max(0, IndexOf(gameType));

    public void SetCurrentRulesIndex(GameType gameType)
    {
        var index = IndexOf(gameType);
        if (index >= 0) currentRulesIndex = index;
    }

    /// <summary>A new array of the shared scoring entries of the type's set; null when there is none.</summary>
    public RulesCardWithValue[]? GetScoringForGameType(GameType gameType) =>
        Array.Find(GameRules(), rules => rules.gameType == gameType)?.scoring.ToArray();

    public string? GetRoomName() => RealtimeClient?.RoomName;

    /// <summary>The custom seed when one is set, else a fresh random one.</summary>
    public int GetSeed() => customSeed != NoCustomSeed ? customSeed : Rng.Range(0, int.MaxValue);

    public SaveData? TakeSnapshot() => runner.Frame is { } frame ? new SaveData(frame.Game) { handOrder = LocalHandOrder() } : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) OptionalServices.Session = this;
    }

    protected override void OnStart()
    {
        Rng.Seed(Clock.LocalNow.Millisecond);
        RegisterAppEvents();
        if (GameOptionsController.instance is { } options) SetCurrentRulesIndex(options.SelectedRuleset);
        Config.rules = RulesConversion.CreateRulesFromGameRules(SelectedGameRules());
    }

    // A game goes by its ticks; out of one, only the player and the network give the runner work. Offline, ticks that
    // no command waits for may come in a batch a few times a second: the rules' and the bots' times come out the same,
    // what they raise shows a fraction of a second later at the most, and a table that waits for its player rests.
    protected override double UpdateDue =>
        !runner.IsRunning ? AtRest
        : runner.WaitsOnlyForTime && heldSteps.Count == 0 ? lastUpdate + IdleTickPace
        : EveryFrame;

    protected override void OnUpdate()
    {
        // After a rest the frame's own time is an ordinary frame's, and the rest's time comes apart.
        runner.Update(TimeSpan.FromSeconds(Clock.Delta + Clock.Skipped * Clock.Scale));
        DeliverHeldSteps();
        lastUpdate = Clock.Real;
    }

    protected override void OnDestroy()
    {
        if (!IsShared) return;
        EventsBus.instance?.UnregisterReceiver(this);
        runner.Events.UnsubscribeListener(this);
        runner.Shutdown();
        OptionalServices.Session = null;
    }

    private int IndexOf(GameType gameType) => Array.FindIndex(GameRules(), rules => rules.gameType == gameType);
}
