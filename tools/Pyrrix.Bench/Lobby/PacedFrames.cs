using System.Diagnostics;
using Pyrrix.Desktop;
using Pyrrix.Engine;

namespace Pyrrix.Bench.Lobby;

/// <summary>The game's frames, one each sixtieth of a second as in its own loop, each timed from its start to its picture.</summary>
internal sealed class PacedFrames(DesktopGame game)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private static readonly long FrameTicks = Stopwatch.Frequency / 60;
    private long due = Stopwatch.GetTimestamp();

    public World World => game.World;

    public List<double> Times { get; } = [];

    /// <summary>The most memory that the system gave the process at a frame, looked at once a second.</summary>
    public long PeakResidentBytes { get; set; }

    public void RunUntil(Func<bool> done, string what)
    {
        for (var watch = Stopwatch.StartNew(); !done(); Next())
        {
            if (watch.Elapsed > Patience) throw new TimeoutException($"Waited {Patience.TotalMinutes} minutes for {what}.");
        }
    }

    public void RunFor(TimeSpan time)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < time;) Next();
    }

    /// <summary>The milliseconds that the frames run inside the action take.</summary>
    public double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // A late frame is followed at once, not hurried after.
    private void Next()
    {
        var early = due - Stopwatch.GetTimestamp();
        if (early > 0) Thread.Sleep(TimeSpan.FromSeconds((double)early / Stopwatch.Frequency));
        var start = Stopwatch.GetTimestamp();
        due = Math.Max(due + FrameTicks, start);
        game.RunFrame();
        Times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (Times.Count % 60 == 0) PeakResidentBytes = Math.Max(PeakResidentBytes, Environment.WorkingSet);
    }
}
