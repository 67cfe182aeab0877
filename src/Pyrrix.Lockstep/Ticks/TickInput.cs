namespace Pyrrix.Lockstep.Ticks;

public enum TickInputKind : byte
{
    Command,
    PlayerData,

    /// <summary>The player is not present from this tick on. Every player is present until such an input says so.</summary>
    Absent,
}

/// <summary>One thing that a player did in a confirmed tick. <paramref name="Data"/> is empty for an absence.</summary>
public readonly record struct TickInput(int Player, TickInputKind Kind, byte[] Data);
