using System.Collections.Concurrent;

namespace Pyrrix.Engine.Hosting;

/// <summary>A host without a window or a real clock. It records what would have gone to the system.</summary>
public sealed class HeadlessHost : IHost
{
    private int wakes;
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60 + 1);

    public WindowMetrics Window { get; set; } = new(1280, 720);

    public ManualTime Time { get; } = new();

    TimeProvider IHost.Time => Time;

    public string Language { get; set; } = "en";

    public bool IsNetworkUp { get; set; } = true;

    public float? AudioLevel { get; set; } = 1;

    public string Clipboard { get; set; } = "";

    public HashSet<string> LinkSchemes { get; } = ["http", "https", "mailto"];

    public List<string> OpenedLinks { get; } = [];

    /// <summary>What the file chooser answers.</summary>
    public string? PictureToChoose { get; set; }

    public TextEntry? TextEntry { get; private set; }

    public int AttentionRequests { get; private set; }

    public int Wakes => Volatile.Read(ref wakes);

    public ConcurrentQueue<(LogLevel Level, string Message)> LogLines { get; } = new();

    public bool OpenLink(string address)
    {
        if (!HasLinkHandler(address.Split(':')[0])) return false;
        OpenedLinks.Add(address);
        return true;
    }

    public bool HasLinkHandler(string scheme) => LinkSchemes.Contains(scheme);

    public void ChoosePicture(Action<string?> chosen) => chosen(PictureToChoose);

    public void SetTextEntry(TextEntry? entry) => TextEntry = entry;

    public void RequestAttention() => AttentionRequests++;

    /// <summary>A test steps the frames itself, and sees only how often the world asked for one.</summary>
    public void Wake() => Interlocked.Increment(ref wakes);

    public void WriteLog(LogLevel level, string message) => LogLines.Enqueue((level, message));
}

/// <summary>Time that passes only when told to. The calendar can also be set on its own, as a person sets a clock.</summary>
public sealed class ManualTime : TimeProvider
{
    private long ticks;

    public DateTimeOffset Now { get; set; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan time)
    {
        ticks += time.Ticks;
        Now += time;
    }
}
