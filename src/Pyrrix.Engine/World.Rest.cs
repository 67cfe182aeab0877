namespace Pyrrix.Engine;

public sealed partial class World
{
    // A change can take a few frames to reach all that reacts to it, through components that change nothing visible
    // on the way: the frames go on for a while after the last one.
    private const int SettlingFrames = 6;
    private int quietFrames;
    private long revisionAtRest = -1;
    private bool stirred;
    private double frameWantedBy = double.PositiveInfinity;

    /// <summary>The changes of this frame that components made in updates that only pace their own movement.</summary>
    internal long PacedChanges => pacedChanges;

    private long pacedChanges;

    /// <summary>
    /// How long after the start of the last frame the next one may wait when nothing arrives in between: zero while
    /// anything moves or is about to, <see cref="TimeSpan.MaxValue"/> on a still screen with nothing timed. A host that
    /// sleeps meanwhile wakes for the player's input and for <see cref="IHost.Wake"/>, and then tells the clock with
    /// <see cref="Rested"/>.
    /// </summary>
    public TimeSpan Rest { get; private set; }

    /// <summary>
    /// The host let this much time pass without a frame, as <see cref="Rest"/> allowed. Real and game time have gone on
    /// meanwhile, and timed waits fall due on time; the next frame's deltas are an ordinary frame's, so that an animation
    /// that starts then does not begin with a leap.
    /// </summary>
    public void Rested(TimeSpan time) => Clock.Skip(Math.Min(time.TotalSeconds, Rest.TotalSeconds));

    /// <summary>Has a frame come by that real time (<see cref="Hosting.Clock.Real"/>) even on a still screen. Good for one frame.</summary>
    internal void WantFrameBy(double realTime) => frameWantedBy = Math.Min(frameWantedBy, realTime);

    /// <summary>Something happened in this frame that others may still react to in the next ones.</summary>
    internal void Stir() => stirred = true;

    /// <summary>
    /// Settles the layouts. When the frame's only changes so far were paced ones, anything that the layout moves follows
    /// from them, and counts as paced too.
    /// </summary>
    private void LayOutPaced(long revisionAtStep)
    {
        var beforeLayout = Revision;
        Raise(LayoutStage);
        if (pacedChanges > 0 && beforeLayout - revisionAtStep == pacedChanges) pacedChanges += Revision - beforeLayout;
    }

    private void MeasureRest()
    {
        var quiet = !stirred && Revision - pacedChanges == revisionAtRest && !Input.IsBusy && posted.IsEmpty && loads.Count == 0;
        (stirred, revisionAtRest, pacedChanges) = (false, Revision, 0);
        quietFrames = quiet ? quietFrames + 1 : 0;
        var due = quietFrames < SettlingFrames ? double.NegativeInfinity : NextDue();
        frameWantedBy = double.PositiveInfinity;
        // Rounded up, so that what is due is due when the rest ends.
        Rest = double.IsPositiveInfinity(due) ? TimeSpan.MaxValue
            : TimeSpan.FromTicks((long)Math.Ceiling(Math.Max(due - Clock.Real, 0) * TimeSpan.TicksPerSecond));
    }

    private double NextDue()
    {
        var due = frameWantedBy;
        foreach (var component in stepping)
        {
            if (component is { IsStepping: true, IsDoomed: false, Updates: true }) due = Math.Min(due, component.UpdateDue);
            if (double.IsNegativeInfinity(due)) return due;
        }

        foreach (var routine in routines) due = Math.Min(due, routine.DueBy(Clock));
        return due;
    }
}
