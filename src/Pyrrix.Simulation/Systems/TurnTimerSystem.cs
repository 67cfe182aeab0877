using Pyrrix.Lockstep;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.Simulation.Systems;

/// <summary>Counts a person's turn down and reports the time left to the view on every tick.</summary>
internal sealed class TurnTimerSystem : SystemBase, IHandlesTurnTimerStart, IHandlesTurnTimerResume, IHandlesTurnTimerCancel
{
    public void TurnTimerStart(Frame frame) => Enter(frame, TurnTimerMode.Start);

    /// <summary>
    /// A turn goes on after a refused card: the countdown runs on, and one that ran out meanwhile, while the turn was not
    /// the person's to lose, ends it now.
    /// </summary>
    public void TurnTimerResume(Frame frame)
    {
        if (frame.TurnTimer.mode == TurnTimerMode.None)
        {
            frame.TurnTimer.TurnTimerMode = TurnTimerMode.Timeout;
        }
    }

    public void TurnTimerCancel(Frame frame) => Enter(frame, TurnTimerMode.Cancel);

    public override void Update(Frame frame)
    {
        var timer = frame.TurnTimer;
        switch (timer.mode)
        {
            case TurnTimerMode.Start:
                timer.time = frame.Config.turnTime;
                timer.TurnTimerMode = TurnTimerMode.Waiting;
                break;
            case TurnTimerMode.Waiting:
                CountDown(frame, timer);
                break;
            case TurnTimerMode.Timeout:
                TimeOut(frame, timer);
                break;
            case TurnTimerMode.Cancel:
                Reset(timer);
                break;
        }
    }

    private static void CountDown(Frame frame, TurnTimer timer)
    {
        timer.time -= frame.DeltaTime;
        Report(frame, TurnTimerMode.Waiting);
        if (timer.time <= Fixed.Zero)
        {
            timer.TurnTimerMode = TurnTimerMode.Timeout;
        }
    }

    private static void TimeOut(Frame frame, TurnTimer timer)
    {
        DebugLog.Write(NvLogTag.TurnTimer | NvLogTag.Simulation, "TurnTimerTimeoutCallback");
        Report(frame, TurnTimerMode.Timeout);

        // Reset first: the callback's move may pass the turn and start the next person's timer.
        Reset(timer);
        frame.Signals.TurnTimerTimeoutCallback();
    }

    private static void Enter(Frame frame, TurnTimerMode mode)
    {
        Report(frame, mode);
        frame.TurnTimer.TurnTimerMode = mode;
    }

    private static void Report(Frame frame, TurnTimerMode mode) =>
        frame.Events.TurnTimerEvent(mode, frame.TurnTimer.Time, frame.Config.turnTime);

    private static void Reset(TurnTimer timer)
    {
        timer.TurnTimerMode = TurnTimerMode.None;
        timer.time = Fixed.Zero;
    }
}
