/*
 * Runs a layout pass as a routine: it waits out its delay, refreshes the layout values, then takes
 * the entries of the current orientation in order. For each entry it finds the object, stops a
 * running animation, computes a target pose in the space of the target parent, and either hands
 * that to the object's animator or sets it directly. ReApplyPositions marks the layout as out of
 * date before it starts a pass, while ApplyPositions leaves the marks as they are.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.App.Screens.Layouts;

// A pass carries the layout of the current orientation onto the objects, all in one frame.
public partial class OrientationControllerScript
{
    /// <summary>How much later each animated object of a pass sets off than the one before it.</summary>
    public float ReOrientAnimDelayDiff = 0.1f;

    public float ReOrientAnimMoveTime = 0.5f;

    // A pass applies only while both are clear, so a burst of changes is applied once.
    private bool sceneInited;
    /// <summary>
    /// Set from just before the first object is touched until the end of that frame, while
    /// sceneInited stays set until ReApplyPositions clears it.
    /// </summary>
    private bool busyThisFrame;

    public void ReApplyPositions(
        bool tryToAnimate = false, float delay = 0, bool callPostReOrientEvents = false, bool callOnStartEvents = false)
    {
        busyThisFrame = sceneInited = false;
        ApplyPositions(tryToAnimate, delay, callPostReOrientEvents, callOnStartEvents);
    }

    /// <summary>Does nothing when a pass has completed since the last change.</summary>
    public void ApplyPositions(
        bool tryToAnimate = false, float delay = 0, bool callPostReOrientEvents = false, bool callOnStartEvents = false) =>
        Run(ApplyPositionsTask(tryToAnimate, delay, callPostReOrientEvents, callOnStartEvents));

    private IEnumerator<Wait> ApplyPositionsTask(bool tryToAnimate, float delay, bool callPostReOrientEvents, bool callOnStartEvents)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        // The scene's camera may be enabled later in the same activation.
        if (Camera.Main is null) yield return Wait.EndOfFrame;
        // Checked after the waits, not before them: of several routines started in a burst, the
        // first to get here applies with its own arguments and the rest end.
        if (!settingsLoaded || sceneInited || busyThisFrame) yield break;
        // The screen may have changed again during the delay, and this call can reload the
        // settings, so it comes before the entries are read.
        UpdateLayoutValues();
        Update3DAreaParams();
        busyThisFrame = true;

        var factor = ScreenRatioFactor();
        var stagger = 0f;
        foreach (var entry in CurrentOrientation.objsList ?? [])
        {
            // An index outside objMapsList, or an object that is gone, is skipped and uses up no
            // stagger.
            if (objMapsList.ElementAtOrDefault(entry.index).obj.OrNull() is { } obj) Apply(entry, obj, factor, tryToAnimate, ref stagger);
        }

        if (callPostReOrientEvents) RaisePostChange();
        if (callOnStartEvents) RaiseStartOrEnable();
        sceneInited = true;
        yield return Wait.EndOfFrame;
        busyThisFrame = false;
    }

    /// <summary>The world is always equally high, so objects shrink on a screen that is narrower than the reference.</summary>
    private float ScreenRatioFactor()
    {
        var (ratio, reference) = (GetScreenRatio(), CurrentOrientation.refRatio);
        // A reference of 0 means no scaling; in portrait the division would give 0 and collapse
        // the objects. In landscape a ratio of 1.5 against a reference of 2 gives 0.75, and a
        // ratio of 2.5 is capped at 1.
        return reference == 0 ? 1 : Math.Min(1, Display.IsPortrait ? reference / ratio : ratio / reference);
    }

    private void Apply(ObjData entry, Node obj, float factor, bool tryToAnimate, ref float stagger)
    {
        // In mid-flight an object has a borrowed parent and pose, and its animation would undo the placement.
        var animator = obj.Get<MoveAnimationScript>();
        if (animator is { IsRunning: true }) animator.ForceStopAnimation();

        if (entry.resetAnchor && obj is UiRect rect)
        {
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0.5f }, rect.AnchorMax with { X = 0.5f });
        }

        // Must follow the stop above, because whatever the entry leaves unset is read from the
        // object's own pose.
        var target = TargetOf(entry, obj, factor);
        if (entry.setEnabled) obj.Active = entry.enabledValue;
        obj.Get<BaseItemScript>()?.RunStartMethods(target.scale);

        var switchedOff = entry is { setEnabled: true, enabledValue: false };
        if (tryToAnimate && !switchedOff && entry.canBeAnimated && animator is { IsRunning: false })
        {
            Animate(animator, target, stagger);
            // Only animated objects move the stagger on: with a step of 0.1 the first three get 0,
            // 0.1 and 0.2.
            stagger += ReOrientAnimDelayDiff;
        }
        else
        {
            PlaceAtOnce(entry, obj, target);
        }
    }

    private KeyFrame TargetOf(ObjData entry, Node obj, float factor)
    {
        if (showExtraDebugLogs) Log.Info($"About to calculate position for {obj.Name}, {Describe(entry)}.");
        var parent = entry.changeParent ? fieldParentObject.OrNull() : obj.Parent;
        var position = entry.SetsPosition ? LocalPositionOf(entry, obj, parent) : obj.LocalPosition;
        // The multiplier sets how much of the shrinking counts: factor 0.75 with multiplier 0.5
        // gives 0.875.
        var shrink = entry.scaleWithResRatio ? float.Lerp(1, factor, entry.resRatioScaleMultiplier) : 1;
        if (showExtraDebugLogs)
        {
            Log.Info($"OrientationControllerScript.ApplyPositionsTask: Applying params for object {obj} " +
                $"with targetPos = ({position.X};{position.Y};{position.Z}), dataPos = ({entry.position.X};{entry.position.Y}), " +
                $"targetObj = {parent}, curr main camera = {Camera.Main?.Node}.");
        }

        return KeyFrame.EasedInto(parent, 0, position, entry.SetsScale ? entry.scale * shrink : obj.LocalScale) with
        {
            rotation = entry.SetsRotation ? Rotations.FromAngles(entry.rotation) : obj.LocalRotation,
            paramsDictionary = entry.paramsDic,
        };
    }

    private Vector3 LocalPositionOf(ObjData entry, Node obj, Node? parent)
    {
        var position = GetWorldPosForObj(entry, obj, Camera.Main, parent);
        // Without a parent, local space is world space, so nothing needs converting.
        if (parent is null) return position;
        position = parent.ToLocal(position);
        if (showExtraDebugLogs)
        {
            Log.Info($"After GetWorldPosForObj for {obj.Name}, turned the pos into {parent.Name}'s local space: " +
                $"{position.X},{position.Y},{position.Z}.");
        }

        return position;
    }

    private void Animate(MoveAnimationScript animator, KeyFrame target, float delay)
    {
        if (showExtraDebugLogs) Log.Info($"OrientationControllerScript: Animating object {animator.Node}.");
        animator.animType = AnimationType.TO_DECK;
        // The frame's time includes the delay: with the default values the third animated object
        // gets delay 0.2 and time 0.7.
        animator.InitAnimation(
            [target with { time = delay + ReOrientAnimMoveTime }], delay,
            parentObj: animator.generalParentForThisObj.IsAlive() ? null : fieldParentObject);
    }

    private void PlaceAtOnce(ObjData entry, Node obj, KeyFrame target)
    {
        if (showExtraDebugLogs) Log.Info($"OrientationControllerScript: Could not animate object {obj}. Applying params the hard way.");
        // The parent goes first, since targetPos was computed in its local space.
        obj.SetParent(target.targetObj);
        if (entry.SetsPosition) obj.LocalPosition = target.targetPos;
        if (entry.SetsScale) obj.LocalScale = target.scale;
        if (entry.SetsRotation) obj.LocalRotation = target.rotation;
        if (entry.paramsDic is null) return;
        if (obj.Get<BaseItemScript>() is { } item) item.SetParams(entry.paramsDic);
        else obj.Send(nameof(BaseItemScript.SetParams), entry.paramsDic);
    }
}
