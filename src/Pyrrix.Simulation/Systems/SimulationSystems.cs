namespace Pyrrix.Simulation.Systems;

/// <summary>A share of each tick's work. Whatever must outlast the tick belongs in the frame's <see cref="Globals"/>.</summary>
internal abstract class SystemBase
{
    public virtual void OnInit(Frame frame)
    {
    }

    public abstract void Update(Frame frame);
}

internal static class SimulationSystems
{
    /// <summary>
    /// In tick order, which matters: the game takes its next step in the tick in which the barrier opens, and a timer is loaded
    /// or cleared in the tick of the step or command that asked for it.
    /// </summary>
    public static SystemBase[] Create() =>
        [new SyncSystem(), new GameSystem(), new PlayersSystem(), new TurnTimerSystem(), new BotFakeThinkingSystem()];
}
