namespace Pyrrix.App.Screens.Timers;

/// <summary>A seat's turn timer: a ring that fills in steps, a marker from half time on and a pulse towards the end.</summary>
public sealed class PyrrTimeBarScript() : LimitedTimeBar(defaultLimit: 90)
{
    public Picture? currentRoundRenderer;

    /// <summary>The number of steps in which the ring fills; under 2 it fills smoothly.</summary>
    public int roundParts = 12;

    public Node? thingToShowUp;
    public float partToShowTheThing = 0.5f;
    public Node? targetAnimObj;
    public float animStartPart = 0.7f;

    /// <summary>The pulse, in order of time. The first frame is also the pose at rest.</summary>
    public List<MyKeyFrame> animKeyFrames = [];

    private float currAnimTimer;

    public readonly record struct MyKeyFrame(float time, Vector3 position, Vector3 scale);

    /// <summary>A limit of 0 or less keeps the previous one.</summary>
    public void StartTimer(float startTimerValue, float newTimeLimit) => Begin(startTimerValue, newTimeLimit);

    public override void UpdatePanel()
    {
        base.UpdatePanel();
        var part = currTimer / timeLimit;
        KeepPartValueInBounds(ref part);
        currentRoundRenderer.OrNull()?.FillAmount = roundParts < 2 ? part : MathF.Floor(part * roundParts) / roundParts;
        thingToShowUp.OrNull()?.Active = part >= partToShowTheThing;
        if (part <= animStartPart) currAnimTimer = 0;
        if (targetAnimObj.IsAlive() && animKeyFrames.Count >= 2) Pulse(targetAnimObj);
    }

    /// <summary>The ring's next step, the marker's moment, and every frame while the pulse plays.</summary>
    private protected override float NextChangeIn()
    {
        var part = Scalars.Clamp01(currTimer / timeLimit);
        if (targetAnimObj.IsAlive() && animKeyFrames.Count >= 2 && part >= animStartPart) return 0;
        var wait = base.NextChangeIn();
        if (roundParts >= 2) wait = MathF.Min(wait, ((MathF.Floor(part * roundParts) + 1) / roundParts - part) * timeLimit);
        else if (currentRoundRenderer is not null) return 0;
        if (part < partToShowTheThing) wait = MathF.Min(wait, (partToShowTheThing - part) * timeLimit);
        if (part < animStartPart) wait = MathF.Min(wait, (animStartPart - part) * timeLimit);
        return wait;
    }

    private protected override void Count(float seconds)
    {
        base.Count(seconds);
        currAnimTimer += seconds;
    }

    private void Pulse(Node target)
    {
        var next = 1;
        while (next < animKeyFrames.Count - 1 && animKeyFrames[next].time < currAnimTimer) next++;
        var (from, to) = (animKeyFrames[next - 1], animKeyFrames[next]);
        var weight = currAnimTimer <= from.time ? 0 : Scalars.Clamp01((currAnimTimer - from.time) / (to.time - from.time));
        target.LocalPosition = Vector3.Lerp(from.position, to.position, weight);
        target.LocalScale = Vector3.Lerp(from.scale, to.scale, weight);
        if (currAnimTimer >= animKeyFrames[^1].time) currAnimTimer = 0;
    }
}
