using Pyrrix.Lockstep.Ticks;

namespace Pyrrix.Lockstep;

/// <summary>Raised once for a session, before any event of its simulation.</summary>
public readonly record struct CallbackGameStarted(bool IsPaused, int LocalPlayer);

/// <summary>Raised once when a session can go no further. It still has to be shut down.</summary>
public readonly record struct CallbackSessionFailed(string Reason);

/// <summary>
/// Runs one session after another: takes confirmed ticks from a source, advances the frame and delivers its events. Everything
/// happens on the caller's thread, inside <see cref="Update"/>.
/// </summary>
public abstract class Runner<TFrame>
    where TFrame : LockstepFrame
{
    private readonly List<(int Tick, ulong Checksum)> recordedChecksums = [];
    private ITickSource? source;

    /// <summary>Subscriptions outlive a session; they end with <see cref="EventDispatcher.UnsubscribeListener"/>.</summary>
    public EventDispatcher Events { get; } = new();

    /// <summary>The verified frame; null before the session has started and after its shutdown.</summary>
    public TFrame? Frame { get; private set; }

    /// <summary>True from the start call to the shutdown, also while the other peers are awaited.</summary>
    public bool IsRunning => source is not null;

    public bool HasStarted => Frame is not null;

    /// <summary>Whether the running session, or else the last one, is driven by the local clock.</summary>
    public bool IsLocal { get; private set; }

    public IReadOnlyList<int> LocalPlayers { get; private set; } = [];

    public TimeSpan SimulatedTime => TimeSpan.FromSeconds(Frame?.Number ?? 0) / Tick.PerSecond;

    /// <summary>Stops a local session's clock; the time that passes meanwhile is not made up. Online it has no effect.</summary>
    public bool IsHeld { get; set; }

    public string? Failure { get; private set; }

    /// <summary>
    /// A local session under way with nothing queued for its ticks: only time moves it on, and it loses nothing when
    /// its ticks come a few at a time.
    /// </summary>
    public bool WaitsOnlyForTime => source is LocalTickSource { HasQueued: false } && Frame is not null && !IsPaused && Failure is null;

    public IReadOnlyList<(int Tick, ulong Checksum)> RecordedChecksums => recordedChecksums;

    private bool IsPaused => IsHeld && IsLocal;

    /// <summary>Call once for each displayed frame, with the real time that has passed.</summary>
    public void Update(TimeSpan elapsed)
    {
        if (source is not { } current || Failure is not null)
        {
            return;
        }

        current.Update(IsPaused ? TimeSpan.Zero : elapsed);
        if (Frame is null && current.Session is { } session)
        {
            Begin(session);
        }

        // A handler may shut the session down, start another or hold it, so all of that is checked anew before each tick.
        Events.Deliver();
        while (source == current && Frame is { } frame && !IsPaused && current.TryTakeTick(out var inputs))
        {
            RunTick(current, frame, inputs);
            Events.Deliver();
        }

        if (source == current && Failure is null && current.Failure is { } reason)
        {
            Fail(reason);
        }
    }

    /// <summary>Ends the session and drops its undelivered events. Safe inside a handler and without a session.</summary>
    public void Shutdown()
    {
        var ended = source;
        source = null;
        Frame = null;
        LocalPlayers = [];
        IsHeld = false;
        Events.DropPending();
        ended?.Dispose();
    }

    protected void Start(SessionRequest request, ITickSource ticks)
    {
        Shutdown();
        recordedChecksums.Clear();
        Failure = null;
        IsLocal = ticks is LocalTickSource;
        source = ticks;
        ticks.Start(request);
    }

    protected void SendCommand(byte[] command) => source?.SendCommand(command);

    protected void SendPlayerData(byte[] data) => source?.SendPlayerData(data);

    /// <exception cref="InvalidDataException">The session's configuration cannot be played.</exception>
    protected abstract TFrame CreateFrame(SessionInfo session);

    private void Begin(SessionInfo session)
    {
        try
        {
            Frame = CreateFrame(session);
        }
        catch (InvalidDataException error)
        {
            Fail(error.Message);
            return;
        }

        LocalPlayers = [session.LocalPlayer];

        // A held session is not a paused one: it only waits for its first tick, and needs its player's data all the same.
        Events.Raise(new CallbackGameStarted(IsPaused: false, session.LocalPlayer));
    }

    private void RunTick(ITickSource current, TFrame frame, IReadOnlyList<TickInput> inputs)
    {
        frame.Advance(inputs);
        if (IsLocal)
        {
            return;
        }

        if (frame.Number % Tick.ChecksumInterval == 0)
        {
            var checksum = frame.CalculateChecksum();
            recordedChecksums.Add((frame.Number, checksum));
            current.SendChecksum(frame.Number, checksum);
        }
    }

    private void Fail(string reason)
    {
        Failure = reason;
        LockstepLog.Write(LockstepLogLevel.Error, $"The session has stopped: {reason}");
        Events.Raise(new CallbackSessionFailed(reason));
        Events.Deliver();
    }
}
