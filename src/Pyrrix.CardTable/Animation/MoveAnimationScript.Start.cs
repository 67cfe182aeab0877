/*
 * Prepares an animation and hands it to the manager. The overloads and StartInDeck lead to the
 * first InitAnimation, which cleans the caller's list, resets the playing state in Rewind, records
 * the current pose as a start frame and lets Append copy the given frames. Only then is the script
 * registered and its node moved to the animation parent.
 */
namespace Pyrrix.CardTable.Animation;

public partial class MoveAnimationScript
{
    /// <summary>
    /// Starts from the node's current pose and replaces any running animation, whose pending actions are dropped.
    /// Frames that are out of order are removed from <paramref name="frames"/>.
    /// </summary>
    public void InitAnimation(
        List<KeyFrame>? frames, float delay = 0, SmoothType startSmooth = SmoothType.NONE, Sprite? startSprite = null,
        float startHeight = -1, Node? parentObj = null, bool stayWithParentBeforeDelay = true)
    {
        if (frames is not null) DropUnorderedFrames(frames);
        if (frames is not { Count: > 0 })
        {
            Log.Error("MoveAnimationScript.InitAnimation with no frames list!");
            return;
        }

        // Comes after the check for frames, so a refused list leaves a running animation
        // untouched.
        Rewind(parentObj);
        // Times must strictly increase, so the start pose is added only if it comes before the
        // first frame. With delay 0 and a first frame at 0 there is none.
        if (delay < frames[0].time)
        {
            dontStayWithParentBeforeDelay = !stayWithParentBeforeDelay;
            keyFrames.Add(CurrentPose(relativeToParent: stayWithParentBeforeDelay) with
            {
                time = delay,
                sprite = startSprite,
                height = Math.Max(startHeight, 0),
                smoothRight = startSmooth,
            });
        }

        var manager = MoveAnimationManagerScript.Required;
        Append(frames, manager);
        // A replaced animation passes its type on; only a start from rest sets OTHER.
        if (!IsRunning) animType = AnimationType.OTHER;
        manager.AddMovingObjToList(this);
        // Must come last: it changes the parent, while the start pose and the kept scales above
        // are read under the old one.
        manager.ApplyStartAnimParams(this);
    }

    public void InitAnimation(
        List<KeyFrame>? frames, float delay, SmoothType startSmooth, Sprite? startSprite, Node? parentObj,
        bool stayWithParentBeforeDelay = true) =>
        InitAnimation(frames, delay, startSmooth, startSprite, -1, parentObj, stayWithParentBeforeDelay);

    public void InitAnimation(KeyFrame frame, SmoothType startSmooth = SmoothType.NONE, Sprite? startSprite = null) =>
        InitAnimation([frame], 0, startSmooth, startSprite);

    /// <summary>Starts a move within a container. Frames that are refused leave the animation type as it was.</summary>
    internal void StartInDeck(
        List<KeyFrame> frames, SmoothType startSmooth = SmoothType.NONE, float startHeight = -1, Node? parentObj = null)
    {
        InitAnimation(frames, 0, startSmooth, null, startHeight, parentObj);
        // InitAnimation removes bad frames from this same list, so an empty list here means that
        // nothing was started.
        if (frames.Count > 0) animType = AnimationType.IN_DECK;
    }

    private static void DropUnorderedFrames(List<KeyFrame> frames)
    {
        frames.RemoveAll(static frame => frame.time < 0);
        for (var i = 1; i < frames.Count; i++)
        {
            // Each frame is compared with the last one kept, so times 1, 3, 2, 4 become 1, 3, 4.
            // Equal times go too, because ApplySegment divides by the difference.
            if (frames[i].time <= frames[i - 1].time) frames.RemoveAt(i--);
        }
    }

    private void Rewind(Node? parentObj)
    {
        var item = GetMyBaseItemScript();
        // Items that are neither card nor container count as already reported, so no move sound is
        // sought for them.
        visualAnimStartTriggered = item?.GetCardScript() is null && item?.GetContainerScript() is null;
        visualAnimStartFrame = 0;
        startValuesApplied = false;
        parentObjForThisAnim = parentObj;
        // A new list, not a cleared one: ApplyMoveScriptsWaitingFrameActions notices a restart by
        // the list being a different object.
        keyFrames = [];
        frameIdWithActionsCalled = -1;
        timer = 0;
    }

    private void Append(List<KeyFrame> frames, MoveAnimationManagerScript manager)
    {
        Sprite? sprite = null;
        foreach (var frame in frames)
        {
            // A frame without a sprite takes over the latest one named before it in the given
            // list.
            sprite = frame.sprite ?? sprite;
            var previous = GetLastFrame();
            // A frame that follows a node may move later, so only two frames in world values can be known to agree.
            var bothFixed = keyFrames.Count > 0 && frame.targetObj is null && previous.targetObj is null;
            keyFrames.Add(frame with
            {
                sprite = sprite,
                scale = frame.scale.IsCloseTo(zeroValueScale) ? Node.LocalScale : frame.scale,
                posSameAsPrevious =
                    bothFixed && CEAnimTools.IsSimpleDistSmall(frame.targetPos, previous.targetPos, manager.minMoveDist, true),
                scaleSameAsPrevious =
                    bothFixed && CEAnimTools.IsSimpleDistSmall(frame.scale, previous.scale, manager.minScaleDist, true),
                heightSameAsPrevious = bothFixed && MathF.Abs(frame.height - previous.height) <= manager.minHeightDist,
            });
        }
    }
}
