using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pyrrix.Testing;

/// <summary>
/// Runs a world without a window, as a person would use it, on a clock that moves only with its frames.
/// An exception that the world logs fails the test.
/// </summary>
public partial class Driver : IDisposable
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan NetworkFramePause = TimeSpan.FromMilliseconds(4);
    private readonly Action<World>? launch;
    private readonly string? contentFolder;
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly bool ownsDataFolder;
    private List<Driver> party;
    private bool disposed;

    /// <param name="launch">Starts the app in a new world, again at each restart. One frame runs after it.</param>
    /// <param name="host">A host with another window size, language or date than the default.</param>
    /// <param name="contentFolder">Shipped content other than the build's own.</param>
    /// <param name="dataFolder">A folder that outlives the driver, such as one that an earlier process left.</param>
    public Driver(Action<World>? launch = null, HeadlessHost? host = null, string? contentFolder = null, string? dataFolder = null)
    {
        this.launch = launch;
        this.contentFolder = contentFolder;
        party = [this];
        Host = host ?? new HeadlessHost();
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pyrrix-test-").FullName;
        World = CreateWorld();
        Launch();
    }

    public HeadlessHost Host { get; }

    public World World { get; private set; }

    /// <summary>A new folder, deleted with the driver, unless the driver was given one.</summary>
    public string DataFolder { get; }

    public IEnumerable<string> Errors => Logged(LogLevel.Error);

    public IEnumerable<string> Warnings => Logged(LogLevel.Warning);

    public IEnumerable<string> Logged(LogLevel level) =>
        Host.LogLines.Where(line => line.Level == level).Select(line => line.Message);

    /// <summary>From now on, every frame of either driver is a frame of both.</summary>
    public void RunAlongside(Driver other)
    {
        party = [.. party.Union(other.party)];
        foreach (var member in party) member.party = party;
    }

    /// <summary>Makes the statics mean this driver's world. Every other call on the driver ends by doing the same.</summary>
    public Driver Use()
    {
        World.MakeCurrent();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var member in party) member.StepAlone();
        }

        Use();
    }

    /// <summary>Runs the frames of that much game time.</summary>
    public void Wait(double seconds) => Step(FramesIn(seconds));

    /// <summary>Runs frames at full speed until the condition holds; the limit is game time.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds)) throw Failure($"Not within {seconds} s of game time: {what}");
    }

    /// <summary>
    /// For what a server or another thread has to do first. The limit is real time, and the frames are slowed so that
    /// the game's own time-outs do not race ahead of the answer.
    /// </summary>
    public void WaitForNetwork(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitForNetwork(condition, what, () => Step());

    /// <summary>
    /// As <see cref="WaitForNetwork"/>, but only this driver's frames run: the others of the party stand still, and so do
    /// their own time-outs, for as long as the server keeps this one waiting.
    /// </summary>
    public void WaitForNetworkAlone(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitForNetwork(condition, what, () =>
        {
            StepAlone();
            Use();
        });

    /// <summary>
    /// Steps until the world would let the desktop leave frames out, and answers for how long: the frames go on for a
    /// while after each change.
    /// </summary>
    public TimeSpan StepUntilResting()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            if (World.Rest > TimeSpan.Zero) return World.Rest;
        }

        throw Failure("The world did not come to rest within a second.");
    }

    /// <summary>Leaves frames out for as long as the rest, as the desktop does, then steps the next; answers the time left out.</summary>
    public TimeSpan TakeRest(TimeSpan rest)
    {
        var skipped = rest - HeadlessHost.FrameTime;
        Host.Time.Advance(skipped);
        World.Rested(skipped);
        Step();
        return skipped;
    }

    /// <summary>One frame, after the rest that the world allows, as the desktop's loop would run it.</summary>
    public void StepOrRest()
    {
        if (World.Rest > HeadlessHost.FrameTime) TakeRest(World.Rest);
        else Step();
    }

    /// <summary>Lets time pass in one jump, as when the computer has slept.</summary>
    public void MoveClock(TimeSpan time)
    {
        Host.Time.Advance(time);
        Step();
    }

    /// <summary>The size is in physical pixels.</summary>
    public void Resize(int width, int height, float scale = 1)
    {
        Host.Window = Host.Window with { Width = width, Height = height, Scale = scale };
        Step();
    }

    public void SetFocus(bool focused)
    {
        World.SetFocus(focused);
        Step();
    }

    public void SetMinimised(bool minimised)
    {
        World.SetPaused(minimised);
        SetFocus(!minimised);
    }

    /// <summary>Closes the app, or kills it without a word, and starts it again on the same data folder.</summary>
    /// <param name="whileDown">Runs when the app is gone, as a person who edits its files would.</param>
    public void Restart(bool killed = false, Action? whileDown = null)
    {
        if (!killed) World.Quit();
        World.Dispose();
        ThrowFaults();
        whileDown?.Invoke();
        World = CreateWorld();
        Launch();
    }

    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, World.CapturePng());
        ThrowFaults();
    }

    /// <summary>The colour painted at a screen point. Each call paints a whole frame.</summary>
    public Color ColorAt(Vector2 screenPoint)
    {
        using var image = World.Capture();
        using var pixels = image.PeekPixels();
        ThrowFaults();
        var color = pixels.GetPixelColor((int)screenPoint.X, image.Height - 1 - (int)screenPoint.Y);
        return Color.Hex((uint)color);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        GC.SuppressFinalize(this);
        party.Remove(this);
        World.Dispose();
        if (ownsDataFolder) DeleteDataFolder();
        ThrowFaults();
    }

    private static int FramesIn(double seconds) => (int)Math.Ceiling(seconds / HeadlessHost.FrameTime.TotalSeconds);

    private void WaitForNetwork(Func<bool> condition, string what, Action step)
    {
        Use();
        for (var watch = Stopwatch.StartNew(); !condition(); step())
        {
            if (watch.Elapsed > NetworkPatience) throw Failure($"Not within {NetworkPatience.TotalSeconds} s: {what}");
            Thread.Sleep(NetworkFramePause);
        }
    }

    private bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        Use();
        for (var frames = FramesIn(seconds); !condition(); frames--)
        {
            if (frames <= 0) return false;
            Step();
        }

        return true;
    }

    private World CreateWorld()
    {
        var world = new World(Host, DataFolder, contentFolder);
        world.Faulted += faults.Enqueue;
        return world;
    }

    private void Launch()
    {
        launch?.Invoke(World);
        StepAlone();
    }

    private void StepAlone()
    {
        Host.Time.Advance(HeadlessHost.FrameTime);
        World.Step();
        ThrowFaults();
    }

    private void ThrowFaults()
    {
        if (!faults.TryDequeue(out var first)) return;
        faults.Clear();
        throw new DriverException($"The app threw {first.GetType().Name}: {first.Message}", first);
    }

    private DriverException Failure(string message) =>
        new(string.Join(Environment.NewLine + "  logged: ", Errors.TakeLast(5).Prepend(message)));

    private void DeleteDataFolder()
    {
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A background task of the app may still be writing; a folder left in the temporary area harms no test.
        }
    }
}

public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
