using System.Diagnostics;
using System.Runtime.InteropServices;
using Pyrrix.App.Scenes;
using Pyrrix.Desktop.Platform;
using Pyrrix.Desktop.Windowing;
using Pyrrix.Server.Hosting;
using SkiaSharp;

namespace Pyrrix.Desktop;

/// <summary>The running program: a data folder, a window, a world, and the loop that steps it 60 times a second.</summary>
public sealed class DesktopGame : IDisposable
{
    private static readonly long FrameTicks = Stopwatch.Frequency / 60;
    private readonly Stack<IDisposable> owned = new();
    private readonly DesktopHost host;
    private readonly EventPump events;

    // Made once: a method group passed on is a new delegate each frame.
    private readonly Action<SKCanvas> paint;
    private long paintedAt;
    private volatile bool stopRequested;

    public DesktopGame(PlayOptions options)
    {
        _ = Launcher.Prepare();
        try
        {
            var folder = Own(new DataFolder(options.DataFolder));
            var log = Own(new LogFile(folder.Path));
            StopOn(PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP);
            var server = options.Server is null ? Own(StartServer(folder, log)) : null;
            Window = Own(new GameWindow(options.Size));
            host = Own(new DesktopHost(Window, log));
            World = Own(new World(host, folder.Path));
            paint = canvas =>
            {
                World.Paint(canvas);
                paintedAt = Stopwatch.GetTimestamp();
            };
            events = new EventPump(Window, World);
            Launcher.Start(World, new LaunchOptions(options.Server ?? server?.Address, server?.Ready, options.Developer, options.Scene, Link: options.Link));
            Own(new LinkInbox(folder.Path, link => World.Post(() => OpenedFromLink(link))));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public World World { get; }

    public GameWindow Window { get; }

    /// <summary>The stopwatch ticks that the last painted frame spent stepping the world, painting it and showing the picture.</summary>
    public (long Step, long Paint, long Show) LastFrameTicks { get; private set; }

    public void Run()
    {
        RunFrame();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"First frame shown {sinceStart.TotalMilliseconds:F0} ms after the start, drawn with {Window.DrawsWith}.");

        // Neither is worth delaying the first frame for.
        Window.SetIcon(Resources.LoadSprite("Logos/window-icon"));
        host.StartAudio(World.Mixer);

        for (var due = Stopwatch.GetTimestamp(); !stopRequested && !events.CloseRequested; due = SleepUntil(due + FrameTicks))
        {
            RunFrame();
        }

        World.Quit();
    }

    /// <summary>Answers whether the frame had to be painted.</summary>
    public bool RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        events.Pump();
        World.Step();
        if (!World.NeedsPaint || World.IsPaused) return false;
        var stepped = Stopwatch.GetTimestamp();
        Window.Present(paint);
        LastFrameTicks = (stepped - start, paintedAt - stepped, Stopwatch.GetTimestamp() - paintedAt);
        return true;
    }

    private void OpenedFromLink(Uri link)
    {
        Window.Raise();
        App.Ads.Analytics.AttributionManager.OpenedFromLink(link);
    }

    public void Dispose()
    {
        while (owned.TryPop(out var item)) item.Dispose();
    }

    private static EmbeddedServer StartServer(DataFolder folder, LogFile log)
    {
        var server = new EmbeddedServer(new ServerOptions
        {
            DataDirectory = Path.Combine(folder.Path, "server"),
            Warn = message => log.Write(LogLevel.Warning, $"Server: {message}"),
        });

        // The port is fixed, so a second game plays on the first one's server: the log tells which of the two this is.
        server.Ready.ContinueWith(
            _ => log.Write(LogLevel.Info, server.IsHosting
                ? $"The game's own server answers at {server.Address}."
                : $"Another game's server answers at {server.Address}, and this game plays on it."),
            TaskContinuationOptions.OnlyOnRanToCompletion);
        return server;
    }

    /// <summary>Answers the time from which the next frame counts: a late frame is not made up for by hurrying.</summary>
    private static long SleepUntil(long due)
    {
        var now = Stopwatch.GetTimestamp();
        if (now >= due) return now;
        SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, due).TotalNanoseconds);
        return due;
    }

    private T Own<T>(T item) where T : IDisposable
    {
        owned.Push(item);
        return item;
    }

    private void StopOn(params PosixSignal[] signals)
    {
        InterruptSignal.Restore();
        foreach (var signal in signals) Own(PosixSignalRegistration.Create(signal, context => context.Cancel = stopRequested = true));
    }
}
