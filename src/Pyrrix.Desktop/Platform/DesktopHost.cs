/*
 * Answers the game's requests to the platform by passing them on to SDL, the window, the log or a
 * helper class of this namespace. Between calls it keeps the audio output, absent until StartAudio
 * finds a device, and the last network answer with the time it expires. The window and the log are
 * handed in, and Dispose leaves them alone.
 */
using System.Net.NetworkInformation;
using Pyrrix.Desktop.Windowing;

namespace Pyrrix.Desktop.Platform;

internal sealed unsafe class DesktopHost(GameWindow window, LogFile log) : IHost, IDisposable
{
    private const long NetworkCheckIntervalMs = 2000;
    private AudioOutput? audio;
    private long nextNetworkCheck;

    public WindowMetrics Window => window.Metrics;

    public TimeProvider Time => TimeProvider.System;

    public string Language { get; } = SystemLanguage.Read();

    /// <summary>Loopback counts, so that a server on this computer works without a network.</summary>
    public bool IsNetworkUp
    {
        // The expiry starts at zero, so the first call asks the system; calls in the next 2000 ms
        // get the stored answer, which may be that much out of date.
        get
        {
            // Listing the interfaces takes milliseconds, and some callers ask every frame.
            if (Environment.TickCount64 < nextNetworkCheck) return field;
            nextNetworkCheck = Environment.TickCount64 + NetworkCheckIntervalMs;
            return field = NetworkInterface.GetAllNetworkInterfaces().Any(adapter =>
                adapter.OperationalStatus == OperationalStatus.Up ||
                adapter is { NetworkInterfaceType: NetworkInterfaceType.Loopback, OperationalStatus: OperationalStatus.Unknown });
        }
    }

    public float? AudioLevel => audio?.Level;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Without a device this leaves null, and AudioLevel then answers null rather than zero.
    /// </summary>
    public void StartAudio(Mixer mixer) => audio = AudioOutput.TryOpen(mixer);

    public bool OpenLink(string address) => SystemLinks.Open(address);

    public bool HasLinkHandler(string scheme) => SystemLinks.HasHandler(scheme);

    public void ChoosePicture(Action<string?> chosen) => PictureChooser.Show(window.Handle, chosen);

    public void SetTextEntry(TextEntry? entry)
    {
        if (entry is not { Field: var area, Caret: var caret })
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // SDL wants window coordinates, not pixels: at a density of 2, a field at pixel (200, 100)
        // is passed as (100, 50). The area is set before input starts, so that an input method's
        // window can open beside the field.
        var (corner, size) = (area.Min / window.PixelDensity, area.Size / window.PixelDensity);
        var place = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &place, (int)(caret / window.PixelDensity));
        SDL_StartTextInput(window.Handle);
    }

    public void RequestAttention() => SDL_FlashWindow(window.Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    public void Wake() => window.Wake();

    public void WriteLog(LogLevel level, string message) => log.Write(level, message);

    public void Dispose() => audio?.Dispose();
}
