/*
 * Blends a node's position, scale and rotation between timed key frames. RestartAnimation picks an
 * animation and sets the timer to 0, and OnUpdate then advances it by the clock and writes the
 * pose to objToMove. UpdateDue asks for frames only while IsAnimating holds. At the end the node
 * keeps the last key frame's pose.
 */
namespace Pyrrix.App.Session.Widgets;

/// <summary>Plays named key-frame animations on one node, each once through.</summary>
public sealed class AnimateAThingScript : Component
{
    public required Node objToMove;
    public List<MyAnimData> animsList = [];

    private int currAnimIndex;

    // Negative until the first animation is asked for.
    private float currAnimTimer = -1;

    /// <summary>The last key frame that lies before the time, or else the first.</summary>
    public static int GetCurrFrameNr(IReadOnlyList<MyKeyFrame> frames, float time)
    {
        // For frames at 0, 0.15 and 0.35, time 0.2 gives 1, while exactly 0.15 still gives 0.
        var index = 0;
        while (index + 1 < frames.Count && time > frames[index + 1].time) index++;
        return index;
    }

    public void RestartAnimation(string name)
    {
        // An empty or unknown name leaves a running animation as it is.
        var index = name == "" ? -1 : animsList.FindIndex(animation => animation.animName == name);
        if (index >= 0) RestartAnimation(index);
    }

    public void RestartAnimation(int index) => (currAnimIndex, currAnimTimer) = (index, 0);

    /// <summary>
    /// An index out of range or an empty frame list counts as not animating, which keeps OnUpdate
    /// from reading a frame that is not there.
    /// </summary>
    public bool IsAnimating() =>
        currAnimTimer >= 0 && animsList.ElementAtOrDefault(currAnimIndex)?.framesList is [.., var last] && currAnimTimer < last.time;

    protected override double UpdateDue => IsAnimating() ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        if (!IsAnimating()) return;
        currAnimTimer += Clock.Delta;
        var frames = animsList[currAnimIndex].framesList;
        var index = GetCurrFrameNr(frames, currAnimTimer);
        var (from, to) = (frames[index], frames[Math.Min(index + 1, frames.Count - 1)]);
        // Between frames at 0.15 and 0.35, time 0.25 gives 0.5. Past the end both frames are the
        // last one, so t is 0 and the final pose is set exactly, with no division by zero.
        var t = to.time > from.time ? (currAnimTimer - from.time) / (to.time - from.time) : 0;
        objToMove.LocalPosition = Vector3.Lerp(from.localPos, to.localPos, t);
        objToMove.LocalScale = Vector3.Lerp(from.localScale, to.localScale, t);
        objToMove.LocalRotation = Rotations.Blend(Rotations.FromAngles(from.localRot), Rotations.FromAngles(to.localRot), t);
    }

    /// <param name="framesList">In ascending time.</param>
    public sealed record MyAnimData(string animName, IReadOnlyList<MyKeyFrame> framesList);

    public readonly record struct MyKeyFrame(float time, Vector3 localPos, Vector3 localScale, Vector3 localRot);
}
