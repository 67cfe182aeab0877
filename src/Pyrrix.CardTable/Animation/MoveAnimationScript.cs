/*
 * Keeps the frames, timer and type of one node's animation and answers questions about them.
 * InitAnimation fills this state, the manager advances the timer and reads the resolved poses, and
 * SetEndAnimParams sets the type back to NONE. The frames outlive the animation, so IsRunning, not
 * the list, tells whether anything is playing. KeyFrame is a struct, so a changed frame has to be
 * written back into the list.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Animation;

/// <summary>Holds one node's key-frame animation; <see cref="MoveAnimationManagerScript"/> plays it.</summary>
public partial class MoveAnimationScript : Component
{
    public BaseItemScript? myBaseItemScript;
    public SpriteRenderer? myImage;

    /// <summary>The node's parent while it moves, for animations that name none.</summary>
    public Node? generalParentForThisObj;

    /// <summary>A frame with this scale keeps the scale that the node has at the start.</summary>
    public Vector3 zeroValueScale = new(-1);

    /// <summary>Times strictly increase. Each start makes a new list, and the list stays after the end.</summary>
    public List<KeyFrame> keyFrames = [];

    /// <summary>
    /// NONE means at rest, and the manager then drops the script from its list at its next update.
    /// </summary>
    public AnimationType animType;
    /// <summary>
    /// Uses the same scale as KeyFrame.time and restarts at 0, so a delay is simply a first frame
    /// with a later time.
    /// </summary>
    public float timer;
    public Node? parentObjForThisAnim;
    public bool dontStayWithParentBeforeDelay;
    public bool startValuesApplied;

    /// <summary>The next frame whose actions are due.</summary>
    public int frameIdWithActionsCalled = -1;

    public bool visualAnimStartTriggered;
    /// <summary>
    /// The report of a visual start waits for this frame index; a negative value turns it off.
    /// </summary>
    public int visualAnimStartFrame;

    /// <summary>
    /// Remembers that the lookup was made even when it found nothing, so an item without the
    /// component is not searched for on every frame.
    /// </summary>
    private bool myBaseItemChecked;

    public bool IsRunning => animType != AnimationType.NONE;

    private SpriteRenderer? Image => myImage ??= Node.Get<SpriteRenderer>();

    public BaseItemScript? GetMyBaseItemScript()
    {
        if (!myBaseItemChecked) myBaseItemScript ??= Node.Get<BaseItemScript>();
        myBaseItemChecked = true;
        return myBaseItemScript;
    }

    public void SetEnabled() => Node.Active = true;

    public void SetDisabled() => Node.Active = false;

    /// <summary>
    /// With true the node jumps to the last frame and outstanding actions run. This holds for a
    /// finished animation too, whose last actions then run once more. With false the node stays
    /// where it is, under its animation parent, and no action runs.
    /// </summary>
    public void ForceStopAnimation(bool setLastFrameParams = true)
    {
        if (setLastFrameParams) MoveAnimationManagerScript.Required.SetEndAnimParams(this);
        else animType = AnimationType.NONE;
    }

    /// <summary>Shows the pose for the current time at once, without letting time pass.</summary>
    public void UpdateAnimPos()
    {
        if (IsRunning && MoveAnimationManagerScript.Instance is { } manager && manager.objsToMove.Contains(this))
        {
            manager.SetMoveObjPos(this, updateTime: false);
        }
    }

    /// <summary>Holds the node where it is and postpones the rest of the animation.</summary>
    public void DelayAnimation(float delayTime)
    {
        if (IsAnimFinished() || delayTime <= 0) return;
        if (timer < GetAnimStartTime())
        {
            Postpone(0, delayTime);
            return;
        }

        // With frames at 0, 2 and 4, a timer of 1 and a delay of 3, the later frames move to 5 and
        // 7 and the held pose is added at 1 and 4. The rest of the segment still takes 1.
        var reached = keyFrames.FindLastIndex(frame => frame.time <= timer);
        Postpone(reached + 1, delayTime);
        var hold = CurrParamsToKeyFrame();
        keyFrames.Insert(reached + 1, hold with { time = timer + delayTime });
        // The later hold went in first, so this one lands before it. It is left out when the
        // reached frame has exactly this time, since times must not repeat.
        if (keyFrames[reached].time != timer) keyFrames.Insert(reached + 1, hold);
    }

    /// <summary>The frame that starts the current segment. At exactly a frame's time the earlier segment is current.</summary>
    public int GetCurrFrameNr()
    {
        var current = 0;
        while (current < keyFrames.Count - 1 && timer > keyFrames[current + 1].time) current++;
        // With frames at 0, 2 and 4, a timer of 2 gives 0 and 2.1 gives 1. An empty list also
        // gives 0, so callers check the count before using it as an index.
        return current;
    }

    public KeyFrame GetCurrKeyFrame() => keyFrames.Count > 0 ? keyFrames[GetCurrFrameNr()] : default;

    /// <summary>
    /// Without frames this is the default struct, with no target and zero scale.
    /// </summary>
    public KeyFrame GetLastFrame() => keyFrames.Count > 0 ? keyFrames[^1] : default;

    /// <summary>
    /// Neither the order nor the same-as-previous flags are worked out again, so the new time must
    /// be later than that of the frame before.
    /// </summary>
    public void SetLastFrame(KeyFrame newLastFrame)
    {
        if (keyFrames.Count > 0) keyFrames[^1] = newLastFrame;
    }

    public float GetAnimStartTime() => keyFrames.Count > 0 ? keyFrames[0].time : 0;

    /// <summary>
    /// True as soon as the timer equals the last time, whereas SetMoveObjPos ends the animation
    /// only beyond it. The final actions may therefore still be outstanding.
    /// </summary>
    public bool IsAnimFinished() => !IsRunning || keyFrames.Count == 0 || timer >= keyFrames[^1].time;

    /// <summary>Whether the node is in the final segment.</summary>
    public bool IsLastFrameOfAnimation() => keyFrames.Count >= 2 && timer >= keyFrames[^2].time;

    public Vector3 GetGivenFramesPos(int frameIndex)
    {
        if (!CheckFrameIndex(frameIndex, nameof(GetGivenFramesPos))) return Vector3.Zero;
        var frame = keyFrames[frameIndex];
        var position = CEAnimTools.CalcFramesPos(frame);
        var averaged = frame.avgXPosBetweenFrames || frame.avgYPosBetweenFrames || frame.avgZPosBetweenFrames;
        if (!averaged || !HasBothNeighbours(frameIndex)) return position;

        // The neighbours' plain positions are used, without their own averaging. Neighbours at X 2
        // and 6 give 4, and axes that are not flagged keep the frame's own value.
        var mean = MeanOfNeighbours(frameIndex, CEAnimTools.CalcFramesPos);
        return new Vector3(
            frame.avgXPosBetweenFrames ? mean.X : position.X,
            frame.avgYPosBetweenFrames ? mean.Y : position.Y,
            frame.avgZPosBetweenFrames ? mean.Z : position.Z);
    }

    public Vector3 GetGivenFramesScale(int frameIndex)
    {
        if (!CheckFrameIndex(frameIndex, nameof(GetGivenFramesScale))) return Vector3.One;
        // One flag covers all three axes. The first and last frames lack a neighbour and keep
        // their own scale.
        return keyFrames[frameIndex].avgScaleBetweenFrames && HasBothNeighbours(frameIndex)
            ? MeanOfNeighbours(frameIndex, CEAnimTools.CalcFramesScale)
            : CEAnimTools.CalcFramesScale(keyFrames[frameIndex]);
    }

    public KeyFrame CurrParamsToKeyFrame() => CurrentPose(relativeToParent: true) with
    {
        time = timer,
        sprite = Image?.Sprite,
        height = GetMyBaseItemScript()?.currHeight ?? 0,
    };

    public bool AreCurrParamsCloseToKeyFrame(KeyFrame keyFrame, bool includeHeight = true, bool includeFrameActions = true) =>
        CEAnimTools.AreTwoKeyFramesClose(CurrParamsToKeyFrame(), keyFrame, includeHeight, includeFrameActions);

    /// <summary>
    /// False at rest, even if the last frame left over from a finished animation would match.
    /// </summary>
    public bool IsLastAnimFrameCloseToKeyFrame(KeyFrame keyFrame, bool includeHeight = true, bool includeFrameActions = true) =>
        IsRunning && keyFrames.Count > 0 &&
        CEAnimTools.AreTwoKeyFramesClose(keyFrames[^1], keyFrame, includeHeight, includeFrameActions);

    /// <summary>Actions that the frame already has are taken out of <paramref name="actionsToAdd"/>.</summary>
    public void AddLastFrameActions(List<FrameMethod> actionsToAdd)
    {
        if (keyFrames.Count == 0) return;
        var actions = LastFrameActions();
        // Only actions already on the frame are filtered out; one that is listed twice in
        // actionsToAdd is added twice.
        actionsToAdd.RemoveAll(actions.Contains);
        actions.AddRange(actionsToAdd);
    }

    public void RemoveLastFrameActions(List<FrameMethod> actionsToRemove)
    {
        if (keyFrames.Count == 0) return;
        var actions = LastFrameActions();
        foreach (var action in actionsToRemove) actions.Remove(action);
    }

    /// <summary>
    /// The actions stay on the frame, so they run again when the animation ends.
    /// </summary>
    public void ExecLastFrameActions() => GetLastFrame().RunActions();

    internal void Show(Sprite? sprite)
    {
        if (sprite.IsAlive() && Image is { } image) image.Sprite = sprite;
    }

    private List<FrameMethod> LastFrameActions()
    {
        var actions = keyFrames[^1].frameActions ?? [];
        // Stores a newly made list in the frame, so that what callers add to or remove from the
        // result counts for the animation.
        keyFrames[^1] = keyFrames[^1] with { frameActions = actions };
        return actions;
    }

    private KeyFrame CurrentPose(bool relativeToParent) => new()
    {
        targetObj = relativeToParent ? Node.Parent : null,
        targetPos = relativeToParent ? Node.LocalPosition : Node.Position,
        scale = relativeToParent ? Node.LocalScale : Node.Scale,
        rotation = relativeToParent ? Node.LocalRotation : Node.Rotation,
        paramsDictionary = GetMyBaseItemScript()?.GetParamsDictionary(),
    };

    /// <summary>
    /// Shifting the whole tail by a positive amount keeps the times in strict order.
    /// </summary>
    private void Postpone(int firstFrame, float seconds)
    {
        for (var i = firstFrame; i < keyFrames.Count; i++)
        {
            keyFrames[i] = keyFrames[i] with { time = keyFrames[i].time + seconds };
        }
    }

    private bool HasBothNeighbours(int frameIndex) => frameIndex > 0 && frameIndex < keyFrames.Count - 1;

    private Vector3 MeanOfNeighbours(int frameIndex, Func<KeyFrame, Vector3> resolve) =>
        (resolve(keyFrames[frameIndex - 1]) + resolve(keyFrames[frameIndex + 1])) / 2;

    private bool CheckFrameIndex(int frameIndex, string caller)
    {
        if (frameIndex >= 0 && frameIndex < keyFrames.Count) return true;
        Log.Error($"MoveAnimationScript.{caller} called with frameIndex = {frameIndex}, " +
            $"which is outside frames' {keyFrames.Count} elemented list!");
        return false;
    }
}
