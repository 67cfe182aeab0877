using Pyrrix.Lockstep;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Logging;
using Pyrrix.Simulation.Play;

namespace Pyrrix.Simulation.Systems;

public enum SyncMode
{
    Ready,
    WaitingInit,
    Waiting,
}

public enum PlayersBotStatus
{
    None,
    WaitingForPlayerBack,
    ReplaceByBot,
}

public enum BotThinkingEnum
{
    Start,
    Thinking,
    Done,
}

/// <summary>All state that the systems keep between ticks.</summary>
public sealed class Globals
{
    public FakeBotThinking fakeBotThinking = new();
    public Players players = new();
    public Sync sync = new();
    public TurnTimer turnTimer = new();

    /// <summary>Built by the game system while its frame is constructed.</summary>
    public Game Game { get; internal set; } = null!;

    internal void Write(BitStream stream)
    {
        stream.SerializeEnum(ref fakeBotThinking.botThinkingEnum);
        stream.Serialize(ref fakeBotThinking.timer);
        stream.SerializeEnum(ref players.botStatus);
        stream.Serialize(ref players.timeToReplacePlayerByBot);
        stream.Serialize(ref sync.players);
        stream.SerializeEnum(ref sync.mode);
        stream.Serialize(ref sync.time);
        stream.SerializeEnum(ref turnTimer.mode);
        stream.Serialize(ref turnTimer.time);
        Game.Write(stream);
    }
}

/// <summary>The barrier that holds the game until every view has shown the current step.</summary>
public sealed class Sync
{
    /// <summary>Bit p is set once player p has acknowledged.</summary>
    public byte players;
    public SyncMode mode;
    public Fixed time;
}

/// <summary>The wait before people who have left are replaced by bots.</summary>
public sealed class Players
{
    public PlayersBotStatus botStatus;
    public Fixed timeToReplacePlayerByBot;
}

/// <summary>The time left of a person's turn.</summary>
public sealed class TurnTimer
{
    public TurnTimerMode mode;
    public Fixed time;

    public TurnTimerMode TurnTimerMode
    {
        get => mode;
        set
        {
            DebugLog.Write(NvLogTag.TurnTimer | NvLogTag.Simulation, $"TurnTimerMode: {value}");
            mode = value;
        }
    }

    public Fixed Time => time;

    public override string ToString() => $"[time:{time}, mode:{mode}]";
}

/// <summary>The delay before a bot moves at an online table.</summary>
public sealed class FakeBotThinking
{
    public BotThinkingEnum botThinkingEnum;
    public Fixed timer;
}
