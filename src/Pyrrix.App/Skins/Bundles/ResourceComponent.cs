namespace Pyrrix.App.Skins.Bundles;

/// <summary>A persistent manager of resources. Its start-up runs when it starts, or at the first operation that needs it.</summary>
public abstract class ResourceComponent<T> : Singleton<T> where T : ResourceComponent<T>
{
    public bool showBaseDebugLogs = true;
    public bool showErrorLogs = true;

    private bool startMethodsPlayed;

    protected ResourceComponent() => isPersistant = true;

    protected override void OnCreate()
    {
        // Its parents stay with their scene.
        if (instance is null) Node.SetParent(null);
        base.OnCreate();
    }

    protected override void OnStart() => EnsureStarted();

    protected abstract void StartUp();

    protected void EnsureStarted()
    {
        if (startMethodsPlayed) return;
        startMethodsPlayed = true;
        StartUp();
    }

    protected void LogInfo(string message)
    {
        if (showBaseDebugLogs) Log.Info(message);
    }

    protected void LogWarning(string message)
    {
        if (showBaseDebugLogs) Log.Warning(message);
    }

    protected void LogError(string message)
    {
        if (showErrorLogs) Log.Error(message);
    }

    /// <summary>Answers the condition, and logs the error when it does not hold.</summary>
    protected bool Check(bool condition, string error)
    {
        if (!condition) LogError(error);
        return condition;
    }
}
