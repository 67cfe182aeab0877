using System.Diagnostics;

namespace Pyrrix.Bench.Lobby;

/// <summary>What the lobby benchmark prints.</summary>
internal sealed class LobbyFigures(Churn churn)
{
    public double LoadMs { get; init; }

    public required MemoryFigure Before { get; init; }

    public MemoryFigure? After { get; set; }

    public double BackMs { get; set; }

    public double CatchUpMs { get; set; }

    public long PeakResidentMib { get; set; }

    public double ServerQuietCpuPercent { get; set; }

    public double ServerCpuPercent { get; set; }

    /// <summary>Every frame from the start of the changes until the list had caught up, in milliseconds, but those below.</summary>
    public List<double> Frames { get; set; } = [];

    /// <summary>The frames from the press of Back until the lobby listed rooms again.</summary>
    public List<double> SwitchFrames { get; set; } = [];

    public void Report()
    {
        var frames = Frames.Order().ToList();
        double Percentile(double share) => frames.Count == 0 ? double.NaN : frames[Math.Min(frames.Count - 1, (int)(share * frames.Count))];
        Console.WriteLine(FormattableString.Invariant($"""
            rooms {churn.Rooms}
            changes_per_second {churn.ChangesPerSecond}
            churn_seconds {churn.Seconds}
            list_load_ms {LoadMs:F0}
            frames {frames.Count}
            frame_median_ms {Percentile(0.5):F2}
            frame_p99_ms {Percentile(0.99):F2}
            frame_max_ms {(frames.Count == 0 ? double.NaN : frames[^1]):F2}
            frames_over_33ms {frames.Count(time => time > 33.3)}
            back_ms {BackMs:F0}
            switch_frames {SwitchFrames.Count}
            switch_frame_max_ms {(SwitchFrames.Count == 0 ? double.NaN : SwitchFrames.Max()):F2}
            catch_up_ms {CatchUpMs:F0}
            managed_mib_before {Before.ManagedMib:F1}
            managed_mib_after {After?.ManagedMib:F1}
            resident_mib_before {Before.ResidentMib}
            resident_mib_peak {PeakResidentMib}
            resident_mib_after {After?.ResidentMib}
            server_quiet_cpu_percent {ServerQuietCpuPercent:F1}
            server_cpu_percent {ServerCpuPercent:F1}
            """));
    }
}

/// <summary>The game's memory after a full collection: what it holds, and what the system gives it.</summary>
internal sealed record MemoryFigure(double ManagedMib, long ResidentMib)
{
    public static MemoryFigure Now()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return new MemoryFigure(GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20), process.WorkingSet64 >> 20);
    }
}

/// <summary>The share of one core that another process has taken since the watch began.</summary>
internal sealed class ProcessorWatch
{
    private readonly Process process;
    private readonly TimeSpan used;
    private readonly Stopwatch wall = Stopwatch.StartNew();

    private ProcessorWatch(Process process) => (this.process, used) = (process, process.TotalProcessorTime);

    public static ProcessorWatch Of(int processId) => new(Process.GetProcessById(processId));

    public double PercentOfOneCore()
    {
        process.Refresh();
        return 100 * (process.TotalProcessorTime - used).TotalSeconds / wall.Elapsed.TotalSeconds;
    }
}
