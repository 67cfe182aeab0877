/*
 * Runs the name display on one countdown, nameAnimTimer. A touch toggles the name through
 * AnimateNameVisible, a held touch tops the countdown up, and OnUpdate starts the hiding when it
 * runs out. SetNameVisible reaches the same end poses at once, without animation. Both ways go
 * through BeginNameChange first and take their poses from BarFrame and IconFrame, so a pose
 * changed there changes for both.
 */
using Pyrrix.CardTable.Animation;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Containers;

// A touch on the hand slides the player's name out for a few seconds.
public partial class HandControllerScript
{
    /// <summary>Hidden while the pointer is down on the hand.</summary>
    public Node? objToDisableWhenCardSwiping;

    public bool onTouchShowName = true;
    public MoveAnimationScript? barLongAnimScript;
    public MoveAnimationScript? barSmallAnimScript;
    public MoveAnimationScript? iconAnimScript;
    public Node? nameObj;
    public Node? animParentObj;

    public float nameHideAnimTime = 0.3f;
    public float nameShowAnimTime = 0.2f;
    public float nameStayVisibleTime = 5;

    public Vector3 barLongShowScale = Vector3.One;
    public Vector3 barLongShowPos;
    public Vector3 barLongHideScale = new(0, 1, 1);
    public Vector3 barLongHidePos;
    public Vector3 iconShowScale = Vector3.One;
    public Vector3 iconShowPos = new(1.44f, 0, 0);
    public Vector3 iconHideScale = Vector3.One;
    public Vector3 iconHidePos;

    /// <summary>Seconds until the name hides; 0 while it is hidden.</summary>
    public float nameAnimTimer;

    private bool objToDisableWasActive = true;

    public override void OnTouchStart(Vector3 touchPos)
    {
        // The right side is read in full before anything is assigned, so the state saved is the
        // one from before the hiding; OnTouchEnd puts it back.
        if (objToDisableWhenCardSwiping is { } hidden) (objToDisableWasActive, hidden.Active) = (hidden.Active, false);
        if (onTouchShowName) AnimateNameVisible(nameAnimTimer <= 0);
    }

    public override void OnTouchMiddle(Vector3 touchPos)
    {
        // Needs a running countdown, so holding on after a touch that hid the name does not bring
        // it back.
        if (onTouchShowName && nameAnimTimer > 0) nameAnimTimer = Math.Max(nameAnimTimer, nameStayVisibleTime);
    }

    public override void OnTouchEnd(Vector3 touchPos) => objToDisableWhenCardSwiping?.Active = objToDisableWasActive;

    /// <summary>
    /// Showing the name this way starts no countdown, so OnUpdate will not hide it again by itself.
    /// </summary>
    public void SetNameVisible(bool newVisible)
    {
        BeginNameChange(newVisible);
        Place(barLongAnimScript, BarFrame(newVisible));
        Place(iconAnimScript, IconFrame(newVisible));
        if (newVisible) SetObjsActiveAfterShowAnim();
        else SetObjsActiveAfterHideAnim();
    }

    /// <summary>A <paramref name="timeToStay"/> that is not positive stands for <see cref="nameStayVisibleTime"/>.</summary>
    public void AnimateNameVisible(bool newVisible, float timeToStay = -1)
    {
        // The longer time wins: with 4 seconds left, a request for 2 leaves 4.
        if (newVisible) nameAnimTimer = Math.Max(nameAnimTimer, timeToStay > 0 ? timeToStay : nameStayVisibleTime);
        BeginNameChange(newVisible);
        FrameMethod finish = newVisible ? SetObjsActiveAfterShowAnim : SetObjsActiveAfterHideAnim;
        // Only the bar's frame carries the finishing step, which sets the name and both bars
        // together; the icon's frame has none.
        barLongAnimScript?.StartInDeck([BarFrame(newVisible) with { frameActions = [finish] }]);
        iconAnimScript?.StartInDeck([IconFrame(newVisible)]);
    }

    public void SetObjsActiveBeforeShowAnim() => ShowNameParts(name: false, longBar: true);

    public void SetObjsActiveBeforeHideAnim() => ShowNameParts(name: false, longBar: true);

    public void SetObjsActiveAfterShowAnim() => ShowNameParts(name: true, longBar: true);

    public void SetObjsActiveAfterHideAnim() => ShowNameParts(name: false, longBar: false);

    /// <summary>
    /// Updates are asked for only while the countdown runs.
    /// </summary>
    protected override double UpdateDue => nameAnimTimer > 0 ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        // Without this check, an update at rest would fall through to the test below and start
        // another hiding.
        if (nameAnimTimer <= 0) return;
        nameAnimTimer -= Clock.Delta;
        if (nameAnimTimer <= 0) AnimateNameVisible(false);
    }

    private static void Place(MoveAnimationScript? part, KeyFrame frame)
    {
        if (part?.Node is not { } node) return;
        // The parent comes first because the pose that follows is measured from it.
        node.SetParent(frame.targetObj);
        (node.LocalPosition, node.LocalScale) = (frame.targetPos, frame.scale);
    }

    private void BeginNameChange(bool visible)
    {
        if (visible)
        {
            SetObjsActiveBeforeShowAnim();
            return;
        }

        // Clearing the countdown keeps OnUpdate from hiding the name a second time, and lets the
        // next touch show it.
        nameAnimTimer = 0;
        SetObjsActiveBeforeHideAnim();
    }

    private KeyFrame BarFrame(bool visible) => visible
        ? NameFrame(nameShowAnimTime, barLongShowPos, barLongShowScale)
        : NameFrame(nameHideAnimTime, barLongHidePos, barLongHideScale);

    private KeyFrame IconFrame(bool visible) => visible
        ? NameFrame(nameShowAnimTime, iconShowPos, iconShowScale)
        : NameFrame(nameHideAnimTime, iconHidePos, iconHideScale);

    private KeyFrame NameFrame(float time, Vector3 position, Vector3 scale) =>
        KeyFrame.CreateNewInstance() with { time = time, targetObj = animParentObj ?? Node, targetPos = position, scale = scale };

    /// <summary>
    /// The long and the small bar take turns: exactly one of them is switched on.
    /// </summary>
    private void ShowNameParts(bool name, bool longBar)
    {
        nameObj?.Active = name;
        barLongAnimScript?.Node.Active = longBar;
        barSmallAnimScript?.Node.Active = !longBar;
    }
}
