/*
 * Plays one animation step by step. SetMoveObjPos advances the timer, waits out the delay, and
 * then either blends the current segment in ApplySegment or finishes in SetEndAnimParams. Blending
 * works in world values while the node hangs under its animation parent; finishing hands the node
 * to the last frame's target and sets the final pose there. Frame actions run after the pose is
 * set, and any of them may start a new animation on the same script.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Sound;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Animation;

public partial class MoveAnimationManagerScript
{
    private const float TimerOvershoot = 0.1f;

    /// <summary>Puts the node where its animation has it now. True when the animation ended in this call.</summary>
    public bool SetMoveObjPos(MoveAnimationScript script, bool updateTime = true)
    {
        // The timer stands still while the scene is loading or the final target is inactive, so
        // the animation goes on later from the same point. A last frame without a target does not
        // hold it up.
        if (!script.Node.Scene.IsLoaded || script.GetLastFrame().targetObj.OrNull() is { ActiveInTree: false }) return false;
        if (updateTime) script.timer += Clock.Delta;
        if (script.timer < script.GetAnimStartTime())
        {
            if (script.dontStayWithParentBeforeDelay) script.Node.SetParent(GetScriptsAnimParent(script));
            return false;
        }

        var current = script.GetCurrFrameNr();
        ApplyStartAnimParams(script);
        TrySendVisualAnimStartTrigger(script, current);
        // The last index is reached only when the timer is past the last frame's time, or at once
        // after the delay when there is a single frame. Below this branch a next frame is
        // therefore certain to exist.
        if (current >= script.keyFrames.Count - 1)
        {
            SetEndAnimParams(script);
            return true;
        }

        ApplySegment(script, current);
        // With current at 2, the actions of frames 0 and 1 are due; those of frame 2 wait for the
        // next segment or the end.
        CEAnimTools.ApplyMoveScriptsWaitingFrameActions(script, current);
        return false;
    }

    /// <summary>Tells the sound controller, once for each move between containers, that the item has begun to move.</summary>
    public void TrySendVisualAnimStartTrigger(MoveAnimationScript script, int currKeyFrameIndex)
    {
        if (script.visualAnimStartTriggered || script.visualAnimStartFrame < 0 || currKeyFrameIndex < script.visualAnimStartFrame)
        {
            return;
        }

        // Set before the type is tested, so the type must already be TO_DECK when the start frame
        // is reached; a later change is not reported.
        script.visualAnimStartTriggered = true;
        if (script.animType != AnimationType.TO_DECK || CardSoundsControllerScript.Instance is not { } sounds) return;

        var source = ContainerIndex(script.keyFrames.FirstOrDefault());
        var target = ContainerIndex(script.GetLastFrame());
        var item = script.GetMyBaseItemScript();
        if (item?.GetCardScript() is not null) sounds.OnCardVisualMoveStart(source, target);
        else if (item?.GetContainerScript() is not null) sounds.OnContainerVisualMoveStart(source, target);
    }

    /// <summary>Blends the parameters that both maps have; null when there are none.</summary>
    public Dictionary<string, float>? CalcPartDictionary(
        Dictionary<string, float>? dic1, Dictionary<string, float>? dic2, float part)
    {
        // A key found in only one map is left out, so the item gets no value for it. From 0 to 10
        // at part 0.25 gives 2.5.
        if (dic1 is null || dic2 is null) return null;
        Dictionary<string, float>? blend = null;
        foreach (var (key, from) in dic1)
        {
            if (dic2.TryGetValue(key, out var to)) (blend ??= [])[key] = float.Lerp(from, to, part);
        }

        return blend;
    }

    public void SetEndAnimParams(MoveAnimationScript script)
    {
        if (script.keyFrames.Count > 0) SetEndAnimParams(script, script.GetLastFrame());
        else script.animType = AnimationType.NONE;
    }

    /// <summary>Ends any animation with the node in the state of the given frame, and runs that frame's actions.</summary>
    public void SetEndAnimParams(MoveAnimationScript script, KeyFrame lastFrameInfo)
    {
        script.Show(lastFrameInfo.sprite);
        Land(script, lastFrameInfo);

        // The animator is at rest before any action runs, so an animation that an action starts is left alone.
        script.parentObjForThisAnim = null;
        script.animType = AnimationType.NONE;
        // GetCurrFrameNr moves on only when the timer exceeds a frame's time, so the timer is left
        // just past the end: a last frame at 2 leaves 2.1.
        script.timer = lastFrameInfo.time + TimerOvershoot;
        // Catches up on earlier frames when the animation is cut short. The given frame's own
        // actions follow from a copy, so they run even if one of these starts a new animation.
        CEAnimTools.ApplyMoveScriptsWaitingFrameActions(script, script.keyFrames.Count - 1);
        lastFrameInfo.RunActions();

        if (script.GetMyBaseItemScript() is not { } item) return;
        if (lastFrameInfo.paramsDictionary is { } parameters) item.SetParams(parameters);
        item.UpdateUI(false, false);
        if (item.useShadow) Lift(item, lastFrameInfo.height);
    }

    private static void Land(MoveAnimationScript script, KeyFrame frame)
    {
        var node = script.Node;
        var target = frame.targetObj.OrNull();
        // The parent changes first because the local pose below is relative to it. Without a
        // target the node stays under the parent it moved with.
        if (target is not null && target != node) node.SetParent(target);
        if (target is null || frame.calcAbsolute)
        {
            (node.Position, node.Rotation) = (frame.targetPos, Rotations.Normalize(frame.rotation));
        }
        else
        {
            (node.LocalPosition, node.LocalRotation) = (frame.targetPos, frame.rotation);
        }

        node.LocalScale = frame.scale;
        if (node.Get<CardScript>() is not { } card || target?.Get<CardContainerScript>() is not { } container) return;

        // A flight that planned no turn, such as a shuffle's, must not leave the picture at odds with the flag.
        var hidden = container.GetCardHidden(card);
        // The flag is wrong when it equals hidden: if both are false, GetSide(false) is shown and
        // front becomes true. A sprite named by the frame is kept, and only the flag is corrected.
        if (card.front == hidden && frame.sprite is null) script.Show(card.GetSide(hidden));
        card.front = !hidden;
    }

    private void ApplySegment(MoveAnimationScript script, int current)
    {
        var (from, to) = (script.keyFrames[current], script.keyFrames[current + 1]);
        var standsStill = to.posSameAsPrevious && to.scaleSameAsPrevious;
        // The divisor is positive because frame times strictly increase. Between frames at 1 and
        // 3, a timer of 1.5 gives 0.25.
        var part = (script.timer - from.time) / (to.time - from.time);
        // The first half follows the start frame's setting and the second half the end frame's.
        // The curve turns 0.25 into about 0.146 and leaves 0.5 unchanged, so easing only one half
        // causes no jump in the middle.
        if (!standsStill && (part < 0.5f ? from.smoothRight : to.smoothLeft) == SmoothType.SMOOTH_COSINE)
        {
            part = (MathF.Cos(MathF.PI * (1 - part)) + 1) / 2;
        }

        // Both frames are resolved again on each call, so the path follows a target that is itself
        // moving.
        var position = script.GetGivenFramesPos(current + 1);
        var scale = script.GetGivenFramesScale(current + 1);
        if (!to.posSameAsPrevious) position = Vector3.Lerp(script.GetGivenFramesPos(current), position, part);
        if (!to.scaleSameAsPrevious) scale = Vector3.Lerp(script.GetGivenFramesScale(current), scale, part);
        var rotation = CEAnimTools.CalcFramesRotation(to);
        // A segment that changes neither position nor scale has the end frame's rotation from its
        // beginning.
        if (!standsStill) rotation = Rotations.Blend(CEAnimTools.CalcFramesRotation(from), rotation, part);
        SetWorldPose(script.Node, position, scale, rotation);

        if (script.GetMyBaseItemScript() is { } item)
        {
            if (item is { useShadow: true, updateShadowDuringAnimation: true })
            {
                Lift(item, to.heightSameAsPrevious ? to.height : float.Lerp(from.height, to.height, part));
            }

            if (CalcPartDictionary(from.paramsDictionary, to.paramsDictionary, part) is { } blend) item.SetParams(blend);
        }

        // The start frame's sprite is shown for the whole segment, so the end frame's picture
        // appears only once its time has passed.
        script.Show(from.sprite);
    }

    private static void SetWorldPose(Node node, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        // NaN in any component makes the sum NaN, so one test covers all three. It is only logged;
        // the pose is still set.
        if (float.IsNaN(scale.X + scale.Y + scale.Z))
        {
            Log.Error($"MoveAnimationManager: Animation calculations for {node.Name} scale resulted with NaN!");
        }

        node.Position = position;
        node.Scale = scale;
        node.Rotation = Rotations.Normalize(rotation);
    }

    private static void Lift(BaseItemScript item, float height)
    {
        item.currHeight = height;
        item.UpdateShadow();
    }

    /// <summary>
    /// Gives -1 for a frame without a target or with a target that is no container.
    /// </summary>
    private static int ContainerIndex(KeyFrame frame) => frame.targetObj.OrNull()?.Get<CardContainerScript>()?.index ?? -1;
}
