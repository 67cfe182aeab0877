using System.Diagnostics;
using System.Runtime.InteropServices;
using Pyrrix.App.Scenes;
using Pyrrix.Desktop.Platform;
using Pyrrix.Desktop.Windowing;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Desktop;

/// <summary>
/// The running program: a data folder, a window, a world, and the loop that steps it 60 times a second while anything
/// moves, and otherwise sleeps until the player does something or the world has something due.
/// </summary>
public sealed class DesktopGame : IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly long FrameTicks = Stopwatch.Frequency / 60;
    private readonly Stack<IDisposable> owned = new();
    private readonly DesktopHost host;
    private readonly EventPump events;
    private readonly HeapTrim heapTrim;

    // Made once: a method group passed on is a new delegate each frame.
    private readonly FramePainting paint;
    private long paintedAt;
    private long frameStartedAt;
    private volatile bool stopRequested;
    private volatile Action wake = static () => { };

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
            wake = Window.Wake;
            host = Own(new DesktopHost(Window, log));
            World = Own(new World(host, folder.Path));
            paint = (canvas, framesBehind) =>
            {
                var painted = World.Paint(canvas, framesBehind);
                paintedAt = Stopwatch.GetTimestamp();
                return painted;
            };
            events = new EventPump(Window, World);
            heapTrim = Own(new HeapTrim());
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

        for (var due = Stopwatch.GetTimestamp(); !stopRequested && !events.CloseRequested; due = AwaitNextFrame(due))
        {
            RunFrame();
        }

        World.Quit();
    }

    /// <summary>Ends <see cref="Run"/> after its current frame, as a signal does. Any thread may call this.</summary>
    public void Stop()
    {
        stopRequested = true;
        wake();
    }

    /// <summary>Answers whether the frame had to be painted.</summary>
    public bool RunFrame()
    {
        var start = frameStartedAt = Stopwatch.GetTimestamp();
        events.Pump();
        World.Step();
        heapTrim.Notice(World.ActiveScene);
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

        // Another game on the computer may hold the usual port, and then this one's port is the system's choice: the log
        // names it for whoever wants to play on it from another game.
        server.Ready.ContinueWith(
            _ => log.Write(LogLevel.Info, $"The game's own server answers at {server.Address}."),
            TaskContinuationOptions.OnlyOnRanToCompletion);
        return server;
    }

    /// <summary>Answers the time from which the next frame counts.</summary>
    private long AwaitNextFrame(long due)
    {
        var rest = World.Rest;
        if (rest <= FrameTime || stopRequested) return SleepUntil(due + FrameTicks);
        var restStart = Stopwatch.GetTimestamp();
        var restEnd = rest == TimeSpan.MaxValue ? TimeSpan.MaxValue : rest - Stopwatch.GetElapsedTime(frameStartedAt, restStart);
        var woken = restEnd > TimeSpan.Zero && GameWindow.WaitForEvent(restEnd);
        var now = Stopwatch.GetTimestamp();
        World.Rested(Stopwatch.GetElapsedTime(restStart, now) - FrameTime);

        // A frame for the time that passed comes before the events that ended the rest, so that what they set off (a
        // pause that saves the play time, say) finds the clocks and the timers up to date. A rest that ran its course
        // has none, and the next frame is that frame: a slow movement's every step would otherwise cost two.
        if (woken) World.Step();
        return now;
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
        foreach (var signal in signals)
        {
            Own(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = stopRequested = true;
                wake();
            }));
        }
    }
}
