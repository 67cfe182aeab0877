namespace Pyrrix.App.Foundation.Threads;

/// <summary>Lets work on a pool thread hand one action back to the main thread, which polls for it.</summary>
public sealed class ThreadAdapter : Component
{
    private const float PollSeconds = 0.55f;

    public bool debbugerEnabled;

    // The action is stored before the flag is cleared, so the main thread never sees the one without the other.
    private volatile bool waitCall = true;
    private volatile Action? theAction;

    public void StartAdapter()
    {
        Node.Active = true;
        waitCall = true;
        Run(WaitForAction(PollSeconds));
    }

    /// <summary>The only operation that other threads may call.</summary>
    public void ExecuteOnUi(Action action)
    {
        if (debbugerEnabled) Log.Info("ExecuteOnUi");
        theAction = action;
        waitCall = false;
    }

    public void StopWorkThreadAdapter()
    {
        StopRoutines();
        waitCall = true;
    }

    public void DestroyThreadAdapter()
    {
        Log.Info("DestroyThreadAdapter");
        StopRoutines();
        Node.Destroy();
    }

    protected override void OnCreate()
    {
        Node.Name = "ThreadAdapter";
        Node.Active = false;
    }

    private IEnumerator<Wait> WaitForAction(float waitTime)
    {
        while (waitCall) yield return Wait.Seconds(waitTime);
        theAction?.Invoke();
        Node.Active = false;
    }
}
