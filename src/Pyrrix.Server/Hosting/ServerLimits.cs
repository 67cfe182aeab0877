namespace Pyrrix.Server.Hosting;

/// <summary>The bounds on what clients can make the server hold or do.</summary>
public sealed record ServerLimits
{
    public int Connections { get; init; } = 20_000;
    public int ConnectionsPerAccount { get; init; } = 8;

    /// <summary>Counted from the first byte, so that sockets which never finish a request keep nobody else out.</summary>
    public int ConnectionsPerAddress { get; init; } = 256;

    public int Rooms { get; init; } = 2_000;

    /// <summary>The rooms that an account, or the accounts at one address, made and that are still there, emptied or not.</summary>
    public int RoomsPerAccount { get; init; } = 4;

    /// <inheritdoc cref="RoomsPerAccount"/>
    public int RoomsPerAddress { get; init; } = 100;

    public int Accounts { get; init; } = 100_000;
    public int FriendsPerAccount { get; init; } = 200;
    public long CloudBytes { get; init; } = 4L << 30;

    /// <summary>The files that were last uploaded from one network address.</summary>
    public long CloudBytesPerAddress { get; init; } = 64L << 20;

    /// <summary>The database file, beyond which a write is refused: above what the other limits let the tables hold.</summary>
    public long DatabaseBytes { get; init; } = 16L << 30;

    /// <summary>Beyond these the oldest records make room.</summary>
    public int StoredEvents { get; init; } = 200_000;

    public int StoredCrashes { get; init; } = 2_000;

    /// <summary>The bytes of the stored events' text; beyond them, too, the oldest make room.</summary>
    public long StoredEventBytes { get; init; } = 128L << 20;

    /// <summary>For each network address: the bytes of events and crash reports that it may send in an hour.</summary>
    public int TelemetryBytesPerHour { get; init; } = 4 << 20;

    /// <summary>For each account; before the login, for each network address.</summary>
    public int RequestsPerMinute { get; init; } = 1_200;

    /// <summary>For each network address.</summary>
    public int LoginsPerMinute { get; init; } = 120;

    /// <summary>For each account.</summary>
    public int InvitationsPerMinute { get; init; } = 20;

    /// <summary>For each relay connection, which is closed when it sends more. Bursts of five seconds' worth pass.</summary>
    public int RelayRequestsPerSecond { get; init; } = 60;

    /// <summary>The events that may wait for a relay client to read them before it is dropped.</summary>
    public int RelayBacklog { get; init; } = 4_096;
}
