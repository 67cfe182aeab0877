namespace Pyrrix.Engine.Hosting;

/// <summary>The machine under a <see cref="World"/>: a desktop, or nothing but memory in a test.</summary>
public interface IHost
{
    WindowMetrics Window { get; }

    TimeProvider Time { get; }

    /// <summary>The system's interface language as an ISO 639-1 code.</summary>
    string Language { get; }

    bool IsNetworkUp { get; }

    /// <summary>The audio output's level from 0 to 1, or null without an audio device.</summary>
    float? AudioLevel { get; }

    string Clipboard { get; set; }

    /// <summary>Hands an address to the system's handler, never through a shell. The caller decides what may be opened.</summary>
    bool OpenLink(string address);

    bool HasLinkHandler(string scheme);

    /// <summary>Lets the player choose a picture file. The answer, null when cancelled, may come on any thread.</summary>
    void ChoosePicture(Action<string?> chosen);

    /// <summary>Starts text entry for a field, or moves it, or ends it with null.</summary>
    void SetTextEntry(TextEntry? entry);

    void RequestAttention();

    /// <summary>
    /// Called from any thread when work waits for the main thread: a host that sleeps while the world rests steps it
    /// again soon.
    /// </summary>
    void Wake();

    /// <summary>Called from any thread.</summary>
    void WriteLog(LogLevel level, string message);
}

/// <summary>
/// Where a field takes text, in window pixels from the top left: its area, and its caret's distance from the area's left
/// edge, at which an input method opens its list of candidates.
/// </summary>
public readonly record struct TextEntry(Rect Field, float Caret);

/// <summary>The drawable area and the monitor in physical pixels, and the system's display scale.</summary>
public readonly record struct WindowMetrics(int Width, int Height, float Scale = 1, int MonitorWidth = 1920, int MonitorHeight = 1080);
