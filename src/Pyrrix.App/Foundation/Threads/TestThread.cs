/*
 * Pressing the button runs GetAnswers, which resets the label and queues ExecuteJob on the pool
 * with the letter, an adapter and the callback packed in one tuple. The job computes nothing; it
 * gives the adapter a call of the callback with true, which the adapter's polling routine makes on
 * the main thread.
 */
namespace Pyrrix.App.Foundation.Threads;

/// <summary>A debugging aid: its button sends a job through the thread pool and back, and its label shows the result.</summary>
public sealed class TestThread : Component
{
    public required Label updatetext;
    public Button? btn;
    public List<Label> textList = [];

    public delegate void JobResultHandler(bool result);

    /// <summary>
    /// A job gets an adapter of its own because an adapter holds a single action, which a second
    /// job would overwrite.
    /// </summary>
    public static ThreadAdapter CreateAdapterObject() => new Node(nameof(ThreadAdapter)).Add<ThreadAdapter>();

    public static void DoJobAsync(string letter, JobResultHandler jobResultHandler)
    {
        Log.Info("TestThread DoJobAsync");
        var adapter = CreateAdapterObject();
        // Has to come before the queueing: it sets the adapter's wait flag, and doing that after a
        // quick job had cleared it would leave the routine polling for ever.
        adapter.StartAdapter();
        ThreadPool.QueueUserWorkItem(ExecuteJob, (letter, adapter, jobResultHandler), preferLocal: false);
    }

    public void GetAnswers()
    {
        ShowNoResultYet();
        DoJobAsync("A", testMethod);
    }

    protected override void OnStart()
    {
        Log.Info("TestThread Start begins");
        Log.Info($"WindowAspect: {(float)Display.Height / Display.Width}");
        btn?.Clicked.Add(GetAnswers);
        ShowNoResultYet();
    }

    private static void ExecuteJob((string Letter, ThreadAdapter Adapter, JobResultHandler Handler) state)
    {
        Log.Info("TestThread ExecuteJob");
        Log.Info($"TestThread: letterParameter: {state.Letter}");
        // The callback writes to a label, so it is handed over instead of being called on this
        // pool thread.
        state.Adapter.ExecuteOnUi(() => state.Handler(true));
    }

    private void ShowNoResultYet() => updatetext.Text = $"Result before thread: {false}";

    private void testMethod(bool result)
    {
        Log.Info("TestThread:After Thread calls testMethod: ");
        updatetext.Text = $"Result after thread: {result}";
    }
}

/// <summary>Marks the scene in which <see cref="TestThread"/> is tried out.</summary>
public sealed class TestSceneController : Component
{
    public const string sceneName = "TestSceneWithActivator";
}
