/*
 * Gives log messages their subjects as single bits, so that one long can hold several at once, and
 * turns such a combination back into readable text.
 */
namespace Pyrrix.Simulation.Logging;

/// <summary>What a message is about.</summary>
[Flags]
public enum NvLogTag : long
{
    Result = 1L << 0,
    UI = 1L << 1,
    Bot = 1L << 2,
    Game = 1L << 3,
    Action = 1L << 4,
    Event = 1L << 5,
    Engine = 1L << 6,
    Simulation = 1L << 7,
    CardEngine = 1L << 8,
    State = 1L << 9,
    Board = 1L << 10,
    LogicInterface = 1L << 11,
    Player = 1L << 12,
    Response = 1L << 13,
    Deal = 1L << 14,
    VDeal = 1L << 15,
    History = 1L << 16,
    LifeCycle = 1L << 17,
    Assets = 1L << 18,
    Simy = 1L << 19,
    SimulationCommands = 1L << 20,
    SimulationConnectionStatus = 1L << 21,
    Sync = 1L << 22,
    Summary = 1L << 23,
    BotStatus = 1L << 24,
    TurnTimer = 1L << 25,
    PlayerTimoutMoveState = 1L << 26,
    Save = 1L << 27,
    Statistics = 1L << 28,
    Social = 1L << 29,
    Achievements = 1L << 30,
    Backend = 1L << 31,
    Notifications = 1L << 32,
    Service = 1L << 33,
}

public static class NvLogTagExtensions
{
    /// <summary>
    /// Tests the named tags one by one, so UI and Game together give "#UI #Game". Zero gives an
    /// empty string, and bits without a name are left out.
    /// </summary>
    public static string TagsToString(this NvLogTag tags) =>
        string.Join(' ', Enum.GetValues<NvLogTag>().Where(tag => (tags & tag) != 0).Select(tag => $"#{tag}"));
}
