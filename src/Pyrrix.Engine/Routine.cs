namespace Pyrrix.Engine;

/// <summary>A task that runs on the main thread, a piece in each frame. Start one with <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly World world;
    private readonly Stack<IEnumerator<Wait>> stack = new();
    private Wait wait;
    private long waitingSinceFrame;
    private double dueTime;

    internal Routine(World world, IEnumerator<Wait> steps)
    {
        this.world = world;
        stack.Push(steps);
    }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Begin()
    {
        Guarded(static routine => routine.Advance());
        if (!IsDone) world.Enlist(this);
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (IsDone || endOfFrame != (wait.Kind == WaitKind.EndOfFrame)) return;
        if (!endOfFrame && waitingSinceFrame == world.Clock.Frame) return;
        Guarded(static routine =>
        {
            if (routine.IsDue()) routine.Advance();
        });
    }

    private void Guarded(Action<Routine> step)
    {
        try
        {
            step(this);
        }
        catch (Exception exception)
        {
            IsDone = true;
            world.Report(exception);
        }
    }

    /// <summary>
    /// The real time by which the routine must be resumed, on the frame clock's scale: now for one that is asked every
    /// frame, never for one whose game time stands still.
    /// </summary>
    internal double DueBy(FrameClock clock) => IsDone ? double.PositiveInfinity : wait.Kind switch
    {
        WaitKind.GameTime => clock.Scale > 0 ? clock.Real + (dueTime - clock.Game) / clock.Scale : double.PositiveInfinity,
        WaitKind.RealTime => dueTime,
        _ => double.NegativeInfinity,
    };

    private bool IsDue() => wait.Kind switch
    {
        WaitKind.GameTime => world.Clock.Game >= dueTime,
        WaitKind.RealTime => world.Clock.Real >= dueTime,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => true,
    };

    private void Advance()
    {
        world.Stir();
        while (!IsDone && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
            }
            else if (steps.Current is { Kind: WaitKind.Nested, Subject: IEnumerator<Wait> inner })
            {
                stack.Push(inner);
            }
            else
            {
                wait = steps.Current;
                waitingSinceFrame = world.Clock.Frame;
                dueTime = wait.Duration + (wait.Kind == WaitKind.RealTime ? world.Clock.Real : world.Clock.Game);
                return;
            }
        }

        IsDone = true;
    }
}
