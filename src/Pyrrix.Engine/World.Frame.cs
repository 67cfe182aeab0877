namespace Pyrrix.Engine;

public sealed partial class World
{
    private readonly List<Component> stepping = [];
    private readonly List<Component> newlyEnabled = [];
    private readonly List<Component> unstarted = [];
    private readonly List<Routine> routines = [];
    private readonly Queue<Node> doomedNodes = new();
    private readonly Queue<Component> doomedComponents = new();

    /// <summary>Raised before the components step: the interface turns the frame's input into pointer events.</summary>
    internal event Action? InputStage;

    /// <summary>Raised after everything has moved and before any painting: the interface settles its layouts.</summary>
    internal event Action? LayoutStage;

    /// <summary>Runs one frame, as long as the host's clock says has passed since the last one.</summary>
    public void Step()
    {
        MakeCurrent();
        var revisionAtStep = Revision;
        Clock.BeginFrame();
        if (Viewport.Update(Host.Window)) Invalidate();
        Input.BeginFrame(Viewport);
        RunPosted();
        AdvanceLoads();
        RunStarts();
        AdmitNewlyEnabled();
        Raise(InputStage);
        RunUpdates();
        RunRoutines(endOfFrame: false);
        RunStarts();
        DestroyDoomed();
        LayOutPaced(revisionAtStep);
        RunRoutines(endOfFrame: true);
        DestroyDoomed();
        Mixer.DropFinished(Clock.Real);
        Prefs.FlushWhenDue(Clock.Real);
        if (Prefs.FlushAt is { } flushAt) WantFrameBy(flushAt);
        MeasureRest();
    }

    internal void Enlist(Component component)
    {
        Stir();
        newlyEnabled.Add(component);
        if (!component.IsStarted) InsertByOrder(unstarted, component);
    }

    internal void Enlist(Routine routine) => routines.Add(routine);

    internal void Doom(Node node)
    {
        Stir();
        doomedNodes.Enqueue(node);
    }

    internal void Doom(Component component)
    {
        Stir();
        doomedComponents.Enqueue(component);
    }

    private static void InsertByOrder(List<Component> list, Component component)
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Order > component.Order) index--;
        list.Insert(index, component);
    }

    private void Raise(Action? stage)
    {
        if (stage is not null) Guard(stage, static run => run());
    }

    private void RunStarts()
    {
        while (unstarted.Count > 0)
        {
            var batch = unstarted.ToArray();
            unstarted.Clear();
            foreach (var component in batch) component.StartOnce();
        }
    }

    // A component enabled later in the frame waits for the next one, so that one key press cannot act on two views.
    private void AdmitNewlyEnabled()
    {
        stepping.RemoveAll(static component => !component.IsStepping);
        foreach (var component in newlyEnabled)
        {
            if (!component.IsLive || component.IsStepping) continue;
            component.IsStepping = true;
            InsertByOrder(stepping, component);
        }

        newlyEnabled.Clear();
    }

    private void RunUpdates()
    {
        foreach (var component in stepping)
        {
            if (component is not { IsStepping: true, IsDoomed: false }) continue;
            var (before, upheavals, wasStirred) = (Revision, Upheavals, stirred);
            stirred = false;
            Guard(component, static item => item.OnUpdate());

            // Nodes made, shown or destroyed on the way are more than a step of a movement.
            if (component.Paces && !stirred && Upheavals == upheavals) pacedChanges += Revision - before;
            stirred |= wasStirred;
        }
    }

    private void RunRoutines(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++) routines[i].ResumeIfDue(endOfFrame);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    private void DestroyDoomed()
    {
        while (doomedNodes.Count + doomedComponents.Count > 0)
        {
            if (doomedComponents.TryDequeue(out var component)) component.DestroyNow();
            else doomedNodes.Dequeue().DestroyNow();
        }
    }
}
