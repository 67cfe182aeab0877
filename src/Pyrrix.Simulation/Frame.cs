using Pyrrix.Lockstep;
using Pyrrix.Simulation.Commands;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;
using Pyrrix.Simulation.Systems;

namespace Pyrrix.Simulation;

/// <summary>One running game: its state, the systems that change it and the inputs of the current tick.</summary>
public sealed class Frame : LockstepFrame
{
    private readonly SystemBase[] systems = SimulationSystems.Create();
    private readonly Command?[] commands;
    private readonly PlayerSetup?[] playerData;

    /// <param name="config">The rule set, the seed and the turn time.</param>
    /// <param name="actorNumbers">The actor number of each player, by player number.</param>
    /// <param name="dispatcher">Queues the events for the view.</param>
    /// <exception cref="InvalidDataException">There are more players than seats.</exception>
    public Frame(MatchConfig config, IReadOnlyList<int> actorNumbers, EventDispatcher dispatcher)
        : base(actorNumbers)
    {
        Require.InRange(PlayerCount, 0, config.rules.numberOfPlayers, "The number of players");
        Config = config;
        commands = new Command?[PlayerCount];
        playerData = new PlayerSetup?[PlayerCount];
        Events = new FrameEvents(dispatcher);
        Signals = new FrameSignals(this, systems);
        foreach (var system in systems)
        {
            system.OnInit(this);
        }
    }

    public MatchConfig Config { get; }

    public Globals State { get; } = new();

    public Game Game => State.Game;

    public Sync Sync => State.sync;

    public TurnTimer TurnTimer => State.turnTimer;

    public FakeBotThinking FakeBotThinking => State.fakeBotThinking;

    internal FrameEvents Events { get; }

    internal FrameSignals Signals { get; }

    /// <summary>The player's command of the tick that is running.</summary>
    internal Command? GetPlayerCommand(int player) => commands[player];

    internal PlayerSetup? GetPlayerData(int player) => playerData[player];

    protected override void ReceivePlayerData(int player, byte[] data)
    {
        playerData[player] = PlayerSetup.FromByteArray(data);
        Signals.OnPlayerSetupArrived(player);
    }

    protected override void ReceiveCommand(int player, byte[] command) => commands[player] = CommandTypes.FromByteArray(command);

    protected override void Simulate()
    {
        foreach (var system in systems)
        {
            system.Update(this);
        }

        Array.Clear(commands);
    }

    protected override void WriteState(BitStream stream)
    {
        Config.Serialize(stream);
        State.Write(stream);
    }
}
