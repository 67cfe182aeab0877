/*
 * Places listed items at evenly spaced positions and angles, one list per MoveDataSet. SetParam
 * starts it: "Update" 1 applies all the sets and "UpdateIndex" a single one, both through
 * ApplyMovesSet, which either places each item at once or starts an animation. The flag
 * firstUpdateCalled decides which pair of settings holds. OnEnable clears it, unless told not to,
 * so that a screen shown again is first laid out with the first-update settings.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.App.Screens.Layouts.Appliers;

/// <summary>Arranges rows of items by their index: at once the first time after a screen is shown, animated from then on.</summary>
public sealed class ObjsMoverScript : BaseItemScript
{
    private const float MoveTime = 0.4f;

    public bool firstUpdateAnimate;
    public bool animateObjs = true;
    public bool onEnableResetFirstCalled = true;

    /// <summary>Whether placing at once stops a moving item or leaves it alone, in later updates and in the first.</summary>
    public bool forceStopAnimations, onStartForceStopAnimations;

    public List<MoveDataSet> moveDatasList = [];

    /// <summary>
    /// Set by SetParam only; a direct call to ApplyFoundationsSetup or ApplyMovesSet leaves it as
    /// it was.
    /// </summary>
    private bool firstUpdateCalled;

    public struct MoveDataSet()
    {
        /// <summary>An empty entry keeps its slot.</summary>
        public List<MoveAnimationScript?> moveScriptsList = [];

        /// <summary>Null stands for the mover's own node.</summary>
        public Node? parentObj;

        /// <summary>
        /// Each apply flag guards the values after it. With all three off, placing at once changes
        /// only an item's parent.
        /// </summary>
        public bool applyPos;
        public Vector3 firstPos;
        public Vector3 nextPosOffset;
        public bool applySize;
        public Vector3 sizeToApply = Vector3.One;
        public bool applyRot;
        public Vector3 rotToApply;
        public Vector3 rotOffset;
    }

    /// <summary>
    /// Use this or new() rather than default, which skips the initialisers and leaves the list null
    /// and the size zero.
    /// </summary>
    public static MoveDataSet NewMoveDataSet() => new();

    public override void SetParam(string key, float value)
    {
        var number = Scalars.Floor(value);
        if (key == "Update")
        {
            if (number == 1) ApplyFoundationsSetup();
            // Set for any value, so "Update" 0 moves nothing yet ends the first-update state.
            firstUpdateCalled = true;
        }
        else if (key == "UpdateIndex" && number >= 0 && number < moveDatasList.Count)
        {
            ApplyMovesSet(moveDatasList[number]);
            firstUpdateCalled = true;
        }
    }

    public void ResetFirstUpdateCalled() => firstUpdateCalled = false;

    public void ApplyFoundationsSetup() => moveDatasList.ForEach(ApplyMovesSet);

    public void ApplyMovesSet(MoveDataSet set)
    {
        // The set is a copy of the struct, so the fallback to the mover's node is not stored in
        // moveDatasList.
        set.parentObj = set.parentObj.OrNull() ?? Node;
        var (animate, forceStop) = firstUpdateCalled ? (animateObjs, forceStopAnimations) : (firstUpdateAnimate, onStartForceStopAnimations);
        foreach (var (slot, item) in set.moveScriptsList.Index())
        {
            if (!item.IsAlive()) continue;
            // With firstPos x 0 and an offset of 100, the items in slots 0 and 2 land at 0 and 200
            // even when slot 1 is empty.
            var (position, angles) = (set.firstPos + slot * set.nextPosOffset, set.rotToApply + slot * set.rotOffset);
            if (animate) MoveScriptToLocalPos(set, item, position, angles);
            else MoveScriptInstaMove(set, item, position, angles, forceStop);
        }
    }

    protected override void OnEnable()
    {
        if (onEnableResetFirstCalled) ResetFirstUpdateCalled();
    }

    private static Vector3 GetLocalPos(MoveDataSet set, Node item, Vector3 newLocalPos) => set.applyPos ? newLocalPos : item.LocalPosition;

    private static Vector3 GetLocalSize(MoveDataSet set, Node item) => set.applySize ? set.sizeToApply : item.LocalScale;

    private static Vector3 GetLocalRot(MoveDataSet set, Node item, Vector3 newRot) => set.applyRot ? newRot : item.LocalAngles;

    private static void MoveScriptInstaMove(MoveDataSet set, MoveAnimationScript item, Vector3 newLocalPos, Vector3 newRot, bool forceStop)
    {
        if (item.IsRunning)
        {
            if (!forceStop) return;
            item.ForceStopAnimation();
        }

        // The parent comes first because the values below are local to it.
        item.Node.SetParent(set.parentObj);
        if (set.applyPos) item.Node.LocalPosition = newLocalPos;
        if (set.applySize) item.Node.LocalScale = set.sizeToApply;
        if (set.applyRot) item.Node.LocalAngles = newRot;
    }

    private void MoveScriptToLocalPos(MoveDataSet set, MoveAnimationScript item, Vector3 newLocalPos, Vector3 newRot)
    {
        var last = item.GetLastFrame();
        // An item already on its way to this place under the mover's own node keeps its animation,
        // so repeated updates do not start it afresh.
        if (item.IsRunning && last.targetObj == Node && last.targetPos.IsCloseTo(newLocalPos)) return;
        var frame = KeyFrame.EasedInto(set.parentObj, MoveTime, GetLocalPos(set, item.Node, newLocalPos), GetLocalSize(set, item.Node));
        if (!newRot.IsCloseTo(Vector3.Zero)) frame.rotation = Rotations.FromAngles(GetLocalRot(set, item.Node, newRot));
        item.InitAnimation(frame with { height = 0 }, SmoothType.SMOOTH_COSINE);
    }
}
