using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Control;

// One touch at a time is followed through its states; each frame runs the hit or no-hit step, then the post-hit step.
public partial class CardGraphicsControllerScript
{
    private const float FpsInterval = 0.3f;

    public bool takeInput = true;
    public bool applyActionsOnRelease;

    /// <summary>A touch that stays within this city-block distance and this time is a short click.</summary>
    public float shortTouchMaxMoveDist = 1, shortTouchTime = 0.3f;
    public WorldText? fpsText;

    /// <summary>Every touch of this frame, in screen pixels; only the first is followed.</summary>
    public readonly List<Vector3> touches = [];

    /// <summary>The points that this frame handles: always the one touch position.</summary>
    public readonly List<Vector3> thisFrameTouches = [];

    public TouchState touchState;

    /// <summary>Screen pixels.</summary>
    public Vector3 touchPos, lastTouchPoint;
    public Vector3 touchWorldPos, firstWorldTouchPos, lastTouchWorldPos;
    public Vector3 currSweepPos, lastSweepPos;

    /// <summary>The item under the touch: now, in the previous frame and at the press.</summary>
    public BaseItemScript? itemHit, lastItemHit, firstItemHit;

    /// <summary>The item that answers for the one hit: now, in the previous frame and at the press.</summary>
    public BaseItemScript? touchedScript, lastBaseItemTouched, firstBaseItemTouched;
    public CardContainerScript? touchedContainer, firstContainerScriptTouched;
    public BaseItemScript? lastHighlighterItem;

    /// <summary>The item from which the containers' touch actions are looked up.</summary>
    public BaseItemScript? touchActionScript;
    public BaseItemScript? firstOnTouchReactionScript;
    public bool firstTouchedWasSelected;
    public bool firstTouchedHasLengthDistinguish;
    public TouchReactionType firstTouchedShortReaction, firstTouchedLongReaction, currTouchReactionType;
    public bool currTouchCanBreakIntoDrag;

    /// <summary>
    /// Counts only on items that tell short clicks from long ones, and only up to <see cref="shortTouchTime"/>.
    /// </summary>
    public float currTouchTimer;
    public CardContainerScript? currentScrolledContainer;

    /// <summary>Containers whose selected cards follow the finger during this touch.</summary>
    public readonly List<CardContainerScript> containersToUpdateSelected = [];

    private float fpsTimer;

    /// <summary>START and END last exactly one frame each.</summary>
    public enum TouchState { NONE, START, MIDDLE, END }

    public bool IsTouchHeld => touchState is TouchState.START or TouchState.MIDDLE;

    /// <summary>The touch in the world, as the container's zones measure it: in 3D, at the container's distance.</summary>
    public Vector3 TouchPosAt(CardContainerScript container) =>
        isIn3D ? CardEngineTools.ScreenPosToWorldWithObjDistFromCamera(container.Node, touchPos) : touchWorldPos;

    public void ResetTouchVars()
    {
        touchStartActionsTaken = thisTouchResponseActionWasTaken = deselectOnSwipeBack = chainSelectOnSwipe = false;
        thisTouchAddMovingCardsToDrag = thisDragOtherPileWasTouched = currTouchCanBreakIntoDrag = false;
        firstTouchedHasLengthDistinguish = firstTouchedWasSelected = reArrangeHappenedThisTouch = false;
        lastBaseItemTouched = lastHighlighterItem = firstOnTouchReactionScript = null;
        firstBaseItemTouched = touchActionScript = firstItemHit = null;
        lastSnapContainer = firstContainerScriptTouched = null;
        thisTouchResponseScript = null;
        currTouchReactionType = firstTouchedShortReaction = firstTouchedLongReaction = TouchReactionType.REGULAR;
        cardsWaitingForDrag.Clear();
        ClearContainersToUpdateSelected();
    }

    public void UpdateBasicMethods()
    {
        onContainerClickedCalledThisFrame = false;
        if (firstTouchedHasLengthDistinguish && currTouchTimer < shortTouchTime && touchState != TouchState.NONE)
        {
            currTouchTimer += Clock.Delta;
        }
    }

    public void UpdatePreHit()
    {
        if (isDraggingCards && touchedScript != lastBaseItemTouched) thisDragOtherPileWasTouched = true;
    }

    public void InitSweepTouch(Vector3 touchPos)
    {
        var scrollsOwner =
            currTouchReactionType is TouchReactionType.PARENT_ON_SWEEP_MOVE_X or TouchReactionType.PARENT_ON_SWEEP_MOVE_Y;
        currentScrolledContainer = (scrollsOwner ? firstBaseItemTouched?.myOwner : firstContainerScriptTouched)
            ?? currentScrolledContainer;
        lastSweepPos = touchPos;
    }

    public void SweepTouchUpdate(Vector3 touchPos, Vector3 previousTouchPos)
    {
        if (currentScrolledContainer.OrNull() is not { } container) return;
        var alongX = currTouchReactionType is TouchReactionType.ON_SWEEP_MOVE_X or TouchReactionType.PARENT_ON_SWEEP_MOVE_X;
        var travel = touchPos - previousTouchPos;
        container.OnSweepFieldMove((alongX ? travel.X : travel.Y) * container.scrollingMultiplier);
    }

    public void ClearContainersToUpdateSelected()
    {
        while (containersToUpdateSelected.Count > 0) RemoveFromContainersToUpdateSelected(containersToUpdateSelected[^1]);
    }

    public void RemoveFromContainersToUpdateSelected(CardContainerScript container)
    {
        if (containersToUpdateSelected.Remove(container))
        {
            container.drawStartWorldPosAssigned = container.drawStartReArrWorldPosAssigned = false;
        }
    }

    // The loop follows a touch from its press to the frame after its release; between touches only a press gives it
    // work, and a press comes with frames of its own. The frame-rate label counts every frame.
    protected override double UpdateDue => takeInput && (IsTouchHeld || touchState != TouchState.NONE || fpsText.IsAlive()) ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        if (!takeInput) return;
        ReadPointer();
        thisFrameTouches.Clear();
        UpdateBasicMethods();
        if (touchState != TouchState.NONE && currTouchReactionType != TouchReactionType.REGULAR) Scroll();
        CallTouchHooks();

        thisFrameTouches.Add(touchPos);
        itemHit = touchState == TouchState.NONE ? null : CardEngineTools.GetBaseItemUnderPos(touchPos);
        touchedScript = itemHit?.GetOnTouchScript();
        touchedContainer = touchedScript?.GetContainerScript();
        UpdatePreHit();
        if (itemHit is null) UpdateOnNoHit();
        else if (touchedScript is not null) UpdateOnHitMethods(itemHit, touchedScript);

        UpdatePostHit();
        if (touchState == TouchState.END) EndTouch();

        ClearFrameLists();
        UpdateFpsText();
        (lastTouchPoint, lastTouchWorldPos) = (touchPos, touchWorldPos);
        (lastBaseItemTouched, lastItemHit) = (touchedScript, itemHit);
        (wasDraggingLastFrame, wasReArrangingLastFrame) = (isDraggingCards, isReArrangingCards);
    }

    private void ReadPointer()
    {
        var wasHeld = IsTouchHeld;
        touches.Clear();
        if (Input.PointerDown) touches.Add(Input.PointerPosition.WithZ());
        if (touches.Count == 0)
        {
            touchState = wasHeld ? TouchState.END : TouchState.NONE;
            touchPos = wasHeld ? lastTouchPoint : Vector3.Zero;
            return;
        }

        touchPos = touches[0];
        touchWorldPos = isIn3D
            ? CardEngineTools.Get3DWorldPosUnderScreenPos(touchPos)
            : CardEngineTools.ScreenPosToWorldPosWithDist(touchPos, 0);
        touchState = wasHeld ? TouchState.MIDDLE : TouchState.START;
        if (wasHeld) return;

        ResetTouchVars();
        lastTouchPoint = touchPos;
        lastTouchWorldPos = firstWorldTouchPos = touchWorldPos;
    }

    /// <summary>The touch as scrolling and the touch hooks measure it: in 3D, in the camera's own space.</summary>
    private Vector3 SweepPosAt(BaseItemScript? item) =>
        isIn3D && item.IsAlive() ? CardEngineTools.CalcSweepPos(item.Node, touchPos) : touchWorldPos;

    private void Scroll()
    {
        currSweepPos = SweepPosAt(currentScrolledContainer);
        SweepTouchUpdate(currSweepPos, lastSweepPos);
        lastSweepPos = currSweepPos;
    }

    private void CallTouchHooks()
    {
        if (firstBaseItemTouched is null || firstOnTouchReactionScript.OrNull() is not { } item) return;
        if (touchState == TouchState.MIDDLE) item.OnTouchMiddle(SweepPosAt(item));
        if (touchState == TouchState.END) item.OnTouchEnd(SweepPosAt(item));
    }

    private void UpdateFpsText()
    {
        if (!fpsText.IsAlive() || Clock.Delta <= 0) return;
        fpsTimer -= Clock.Delta;
        if (fpsTimer > 0) return;
        fpsText.Text = $"FPS: {Scalars.Floor(1 / Clock.Delta)}";
        fpsTimer = FpsInterval;
    }

    /// <summary>A card can be destroyed under the finger, when the table is cleared in the middle of a drag.</summary>
    private void ForgetInTouch(BaseItemScript item)
    {
        sweepSelectionContainer?.myCards.Remove(item);
        sweepSelectionWasSelectedDic.Remove(item.index);
        cardsWaitingForDrag.Remove(item);
        itemsToMakeDragEndSound.Remove(item);
        itemsToMakeNoEndSound.Remove(item);
        if (lastHighlighterItem == item) lastHighlighterItem = null;
        if (lastBaseItemTouched == item) lastBaseItemTouched = null;
        if (firstBaseItemTouched == item) firstBaseItemTouched = null;
    }
}
