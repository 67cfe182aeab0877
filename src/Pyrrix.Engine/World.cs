using System.Collections.Concurrent;

namespace Pyrrix.Engine;

/// <summary>All the state of one running app. Static facades such as <see cref="Clock"/> are views of the current world.</summary>
public sealed partial class World : IDisposable
{
    private static readonly AsyncLocal<World?> current = new();
    private readonly ConcurrentQueue<Action> posted = new();

    public World(IHost host, string dataFolder, string? contentFolder = null)
    {
        Host = host;
        DataFolder = dataFolder;
        ContentFolder = contentFolder ?? Path.Combine(AppContext.BaseDirectory, "Content");
        PersistentScene = new Scene(this, "Persistent") { IsLoaded = true };
        ActiveScene = PersistentScene;
        Clock = new FrameClock(host.Time);
        MakeCurrent();
        Viewport.Update(host.Window);
        Directory.CreateDirectory(dataFolder);
        Prefs = new PrefsFile(Path.Combine(dataFolder, "prefs.json"));
    }

    /// <summary>The world of the calling thread; it flows into the tasks started from it.</summary>
    public static World Current => current.Value ?? throw new InvalidOperationException("No world is current on this thread.");

    internal static World? CurrentOrNull => current.Value;

    /// <summary>An exception that a component, routine or posted action let out. The frame goes on.</summary>
    public event Action<Exception>? Faulted;

    public IHost Host { get; }

    /// <summary>Where the player's files live.</summary>
    public string DataFolder { get; }

    /// <summary>The read-only content shipped beside the program.</summary>
    public string ContentFolder { get; }

    /// <summary>Where the host puts what the player does.</summary>
    public InputQueue Input { get; } = new();

    public Mixer Mixer { get; } = new();

    public Viewport Viewport { get; } = new();

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    internal FrameClock Clock { get; }

    internal PrefsFile Prefs { get; }

    internal ConcurrentDictionary<object, object> Slots { get; } = new();

    public void MakeCurrent() => current.Value = this;

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action)
    {
        posted.Enqueue(action);
        Host.Wake();
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        MakeCurrent();
        HasFocus = focused;
        if (!focused) Input.CancelPointer();
        NotifyActive(component => component.OnFocus(focused));
        Prefs.Flush();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        MakeCurrent();
        IsPaused = paused;
        NotifyActive(component => component.OnPause(paused));
        Prefs.Flush();
    }

    /// <summary>Pause and focus loss come first, because they are what saves an unfinished game.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        MakeCurrent();
        SetPaused(true);
        SetFocus(false);
        HasQuit = true;
        NotifyActive(component => component.OnQuit());
        Prefs.Flush();
    }

    /// <summary>Frees everything and saves nothing: without <see cref="Quit"/> before it, this is a killed process.</summary>
    public void Dispose()
    {
        MakeCurrent();
        Prefs.Close();
        foreach (var root in AllRoots()) root.Destroy();
        DestroyDoomed();
        painter.Dispose();
    }

    internal void Report(Exception exception)
    {
        Log.Error(exception.ToString());
        Faulted?.Invoke(exception);
    }

    internal void Guard<T>(T subject, Action<T> call)
    {
        try
        {
            call(subject);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    private void NotifyActive(Action<Component> call)
    {
        Stir();
        foreach (var component in FindAll<Component>())
        {
            if (component is { IsCreated: true, IsDoomed: false }) Guard(component, call);
        }
    }

    private void RunPosted()
    {
        // Counted first, so that an action which posts another cannot hold the frame.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
        {
            Stir();
            Guard(action, static run => run());
        }
    }
}
