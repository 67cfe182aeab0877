using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.Lockstep.Ticks;

/// <summary>
/// Confirms ticks by the local clock. The person is player 0; every other player is absent from the first tick.
/// </summary>
public sealed class LocalTickSource : ITickSource
{
    private const int Person = 0;

    private readonly Queue<(int NotBefore, byte[] Data)> commands = new();
    private readonly Queue<TickInput> immediate = new();
    private readonly List<TickInput> current = [];
    private TimeSpan clock;
    private int tick;

    public SessionInfo? Session { get; private set; }

    public string? Failure => null;

    /// <summary>Whether a command or a player's data waits for a tick: else only time moves the session on.</summary>
    public bool HasQueued => commands.Count > 0 || immediate.Count > 0;

    public void Start(SessionRequest request)
    {
        Session = new SessionInfo(request.Config, [.. Enumerable.Range(0, request.PlayerCount)], Person);
        for (var player = Person + 1; player < request.PlayerCount; player++)
        {
            immediate.Enqueue(new TickInput(player, TickInputKind.Absent, []));
        }
    }

    public void Update(TimeSpan elapsed) => clock += elapsed;

    public bool TryTakeTick([NotNullWhen(true)] out IReadOnlyList<TickInput>? inputs)
    {
        // Rounded to the nearest tick, so that frames of about a tick's length give one tick each rather than none, then two.
        var due = ((clock.Ticks * Tick.PerSecond) + (TimeSpan.TicksPerSecond / 2)) / TimeSpan.TicksPerSecond;
        if (Session is null || tick >= due)
        {
            inputs = null;
            return false;
        }

        tick++;
        current.Clear();
        while (immediate.TryDequeue(out var input))
        {
            current.Add(input);
        }

        if (commands.TryPeek(out var command) && command.NotBefore <= tick)
        {
            current.Add(new TickInput(Person, TickInputKind.Command, commands.Dequeue().Data));
        }

        inputs = current;
        return true;
    }

    public void SendPlayerData(byte[] data) => immediate.Enqueue(new TickInput(Person, TickInputKind.PlayerData, data));

    public void SendCommand(byte[] command) => commands.Enqueue((tick + Tick.CommandDelay, command));

    public void SendChecksum(int tick, ulong checksum)
    {
        // There is no peer to compare with.
    }

    public void Dispose() => Session = null;
}
