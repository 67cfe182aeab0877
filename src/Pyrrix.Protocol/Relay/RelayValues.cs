namespace Pyrrix.Protocol.Relay;

public enum RelayCode : short
{
    RoomNotFound = 1,
    RoomFull = 2,
    RoomClosed = 3,
    AlreadyInRoom = 4,
    InvalidProperties = 5,
    NotAllowed = 6,
    ServerFull = 7,
}

public enum ValueKind : byte
{
    Bool,
    Byte,
    Int32,
    Int64,
    Text,
}

/// <summary>A room or player property on the wire. The kind travels along because the encoding shrinks small numbers.</summary>
public sealed record WireValue(ValueKind Kind, long Number, string? Text)
{
    public static WireValue From(object value) => value switch
    {
        bool flag => new(ValueKind.Bool, flag ? 1 : 0, null),
        byte number => new(ValueKind.Byte, number, null),
        int number => new(ValueKind.Int32, number, null),
        long number => new(ValueKind.Int64, number, null),
        string text => new(ValueKind.Text, 0, text),
        _ => throw new ArgumentException($"A property cannot hold a {value.GetType().Name}.", nameof(value)),
    };

    public object ToObject() => Kind switch
    {
        ValueKind.Bool => Number != 0,
        ValueKind.Byte => (byte)Number,
        ValueKind.Int32 => (int)Number,
        ValueKind.Int64 => Number,
        _ => Text ?? "",
    };
}

/// <summary>The properties that the relay itself reads or writes.</summary>
public static class RelayKeys
{
    public const string Start = "START";
    public const string Seed = "SEED";
    public const string QuickPlayTimer = "QUICK_PLAY_TIMER";
    public const string RoomName = "roomName";
    public const string GameType = "gameType";
    public const string NumberOfPlayers = "numberOfPlayers";
    public const string PlayerName = "PLAYER_NAME";
    public const string PlayerBackendId = "PLAYER_BACKEND_ID";
    public const string PlayerAvatarSetId = "PLAYER_AVATAR_SET_ID";
    public const string PlayerAvatarId = "PLAYER_AVATAR_ID";
}

public static class RelayLimits
{
    /// <summary>The plugin that a room must ask for if a game is to be played in it.</summary>
    public const string LockstepPlugin = "lockstep";

    /// <summary>The size of a command, of a player's data and of the session configuration.</summary>
    public const int MaxPayloadBytes = 8192;

    public const int MaxMessageBytes = 32768;

    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan SilenceTimeout = TimeSpan.FromSeconds(20);
}
