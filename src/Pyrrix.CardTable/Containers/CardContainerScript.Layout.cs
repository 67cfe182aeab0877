/*
 * Computes the pose of each place in a container, and turns a pointer position back into a place.
 * The pile kinds override the local methods; the global position, rotation and scale build on
 * those and add the container's own transform. A selected card also stands out by a fixed lift, a
 * lift while reordering and a share that follows the pointer. That share needs the controller's
 * touch state and a start point kept here, which is stored on first use and holds until its flag
 * is cleared.
 */
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Control.CardGraphicsControllerScript;

namespace Pyrrix.CardTable.Containers;

// Where each card belongs. The pile kinds override the local poses, which may be asked for places beyond the cards.
public partial class CardContainerScript
{
    public float generalHeightForCardsInThis;

    public bool useSelectionExtraOffset;
    public Vector3 selectionExtraOffset;
    public Vector3 reArrangeOffset = Vector3.UnitY;

    // Lets a card be dropped this many places beyond either end.
    public bool cardIdCanExceedCardIds;
    public int cardIdExceedTopValue = 2;
    public int cardIdExceedBotValue = 2;

    /// <summary>Selected cards follow the pointer a little: by the "pre" values, or the "post" while reordering.</summary>
    public bool useDrawOffset;

    public bool usePreReArrDrawOffset;
    public Vector3 preReArrDrawOffset = Vector3.UnitY;
    /// <summary>
    /// Sets the length of the pull as well as its direction: with Y = 2 the pointer has to travel 2
    /// units for the full offset. A component of zero ignores that axis.
    /// </summary>
    public Vector3 preReArrDrawTouchDirection = Vector3.UnitY;
    public bool preReArrDrawCanNegative;
    public bool preReArrDrawCanExceed;

    public bool usePostReArrDrawOffset;
    public Vector3 postReArrDrawOffset = Vector3.UnitY;
    public Vector3 postReArrDrawTouchDirection = Vector3.UnitY;
    public bool postReArrDrawCanNegative;
    public bool postReArrDrawCanExceed;

    // Taken at the first offset of a touch; the touch loop clears the flags.
    public bool drawStartWorldPosAssigned;
    public Vector3 drawStartWorldPos;
    public bool drawStartReArrWorldPosAssigned;
    public Vector3 drawStartReArrWorldPos;

    /// <summary>
    /// Five cards give places 0 to 4, or -2 to 6 when both ends may be exceeded by 2. An empty
    /// container gives (0, -1), which GetIdOfCardClosestToPos reads as no place, unless exceeding
    /// is allowed.
    /// </summary>
    private (int First, int Last) DropPlaces =>
        cardIdCanExceedCardIds ? (-cardIdExceedBotValue, myCards.Count - 1 + cardIdExceedTopValue) : (0, myCards.Count - 1);

    public virtual Vector3 CalcCardLocalPos(int cardNr, bool includeExtraOffset = true) => Vector3.Zero;

    public virtual Quaternion CalcCardLocalRotation(int cardNr) => Quaternion.Identity;

    /// <summary>
    /// Reads the card itself, so unlike the position and rotation above it needs a place within the
    /// list.
    /// </summary>
    public virtual Vector3 CalcCardLocalScale(int cardNr) => myCards[cardNr].GetScaleMult();

    public virtual Vector3 CalcCardLocalScale(BaseItemScript card) =>
        Holds(card, out var place) ? CalcCardLocalScale(place) : card.GetScaleMult();

    public virtual float CalcScaleMultiplier(int cardNr) => 1;

    public virtual Vector3 CalcCardGlobalPos(int cardNr, bool includeExtraOffset = true) =>
        Node.ToWorld(CalcCardLocalPos(cardNr, includeExtraOffset));

    public virtual Quaternion CalcCardGlobalRotation(int cardNr) => Node.Rotation * CalcCardLocalRotation(cardNr);

    public virtual Vector3 CalcCardGlobalScale(int cardNr) => CalcCardLocalScale(cardNr) * Node.Scale;

    public virtual Vector3 CalcCardGlobalScale(BaseItemScript card) => CalcCardLocalScale(card) * Node.Scale;

    public virtual float CalcCardGlobalHeight(int cardNr, bool includeExtraOffset = true) => generalHeightForCardsInThis;

    public virtual bool ShouldApplyHeightToCard(int cardNr) => true;

    /// <summary>How far a selected card stands out of its place.</summary>
    public virtual Vector3 GetExtraCardOffset(int cardNr)
    {
        if (ItemAt(cardNr) is not { } item || !CountsAsSelected(item)) return Vector3.Zero;
        // The parts add up: with 0.28 for selection and 0.12 for reordering, a card stands out by
        // 0.4 while it is reordered.
        var offset = useDrawOffset ? CurrentDrawOffset() : Vector3.Zero;
        if (isReArranging) offset += reArrangeOffset;
        if (useSelectionExtraOffset) offset += selectionExtraOffset;
        return offset;
    }

    /// <summary>The share of <paramref name="drawOffset"/> that the pointer has covered of its direction.</summary>
    public virtual Vector3 GetExtraDrawOffset(
        Vector3 firstWorldTouchPos, Vector3 currWorldTouchPos, Vector3 drawTouchDirection, Vector3 drawOffset,
        bool progressCanBeNegative, bool progressCanExceedOne)
    {
        var travel = currWorldTouchPos - firstWorldTouchPos;
        float progress = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            // Each axis adds its own share: for a direction of (0, 1, 0), a travel of (3, 0.5, 0)
            // gives 0.5, as the sideways part does not count.
            if (drawTouchDirection[axis] != 0) progress += travel[axis] / drawTouchDirection[axis];
        }

        if (!progressCanBeNegative) progress = Math.Max(progress, 0);
        // Together with the line above this leaves 0 to 1, or -1 to 1 when negative progress is
        // allowed.
        if (!progressCanExceedOne) progress = Math.Clamp(progress, -1, 1);
        return progress * drawOffset;
    }

    /// <summary>A bisection, so the places must lie along a line or a gentle arc. -1 when there is no place.</summary>
    public int GetIdOfCardClosestToPos(Vector3 worldPos)
    {
        var (low, high) = DropPlaces;
        if (high < low) return -1;
        // With places 0 to 4 and the pointer on 3, the range shrinks from 0-4 to 2-4 to 3-4, and
        // the last comparison returns 3. The loop stops at two neighbours, because the middle
        // would no longer lie between them. A tie goes to the higher place.
        while (high - low >= 2)
        {
            var middle = (low + high) / 2;
            if (Distance(high) > Distance(low)) high = middle;
            else low = middle;
        }

        return Distance(high) > Distance(low) ? low : high;

        // Measured without the extra offset, so a lifted card does not shift the result.
        float Distance(int place) => CardEngineTools.GetSimpleDist(CalcCardGlobalPos(place, false), worldPos, false);
    }

    /// <summary>Tells the touch loop which place a reordering is at.</summary>
    public void SetReArrWorldTouchPos(int cardNr, int extraCardNr = 0)
    {
        if (CardGraphicsControllerScript.Instance is not { } controller || myCards.Count == 0) return;
        var (first, last) = DropPlaces;
        controller.reArrangeHappenedThisTouch = true;
        controller.currReArrCardNumberWasSet = true;
        controller.reArrangeWasEnabledThisPress = true;
        // Clamped twice: cardNr to a real card, then the sum to the drop places. With five cards,
        // 9 and an extra 1 become 4 + 1 = 5, which stands if the top may be exceeded by 2 and
        // otherwise becomes 4.
        controller.currentReArrangeCardNumber = Math.Clamp(Math.Clamp(cardNr, 0, myCards.Count - 1) + extraCardNr, first, last);
        controller.onReArrangeWorldTouchPos = CalcCardGlobalPos(myCards.Count - 1, false);
    }

    public virtual bool DoesCardHaveProperValues(BaseItemScript card, float posMaxDiff, float scaleMaxDiff, float rotMaxDiff) =>
        Holds(card, out var place) && DoesCardHaveProperValues(place, posMaxDiff, scaleMaxDiff, rotMaxDiff);

    /// <summary>Whether the card rests where it belongs.</summary>
    public virtual bool DoesCardHaveProperValues(int cardIndex, float posMaxDiff, float scaleMaxDiff, float rotMaxDiff)
    {
        if (!IsPlace(cardIndex))
        {
            Log.Error($"CardContainerScript.DoesCardHaveProperValues called for {Node.Name}, but " + (myCards.Count == 0
                ? "this script's cards list is empty!"
                : $"given card index = {cardIndex} is out of bounds! This script's cards list has {myCards.Count} elements."));
            return false;
        }

        // The checks below compare local poses, which mean something here just for a child of this
        // node.
        if (ItemAt(cardIndex)?.Node is not { } card || card.Parent != Node) return false;
        // This is not an angle: rotMaxDiff limits the summed differences of the four quaternion
        // components.
        var turn = Vector4.Abs((CalcCardLocalRotation(cardIndex) - card.LocalRotation).AsVector4());
        // The extra offset is included, so a selected card is in place when it stands out.
        return CardEngineTools.GetSimpleDist(CalcCardLocalPos(cardIndex, true), card.LocalPosition, false) <= posMaxDiff &&
            CardEngineTools.GetSimpleDist(CalcCardLocalScale(cardIndex), card.LocalScale, false) <= scaleMaxDiff &&
            Vector4.Sum(turn) <= rotMaxDiff;
    }

    /// <summary>The scale that makes the item as wide as this container's base size.</summary>
    protected Vector3 FitToWidth(BaseItemScript item)
    {
        // The ratio of the widths serves for X and Y alike, which keeps the item's proportions.
        var factor = GetBaseSize().DivideOr1(item.GetBaseSize()).X;
        return new Vector3(factor, factor, 1);
    }

    /// <summary>As wide as this container's base size, times the item's own highlight.</summary>
    protected Vector3 WidthFitScale(BaseItemScript item) => (FitToWidth(item) * item.GetScaleMult()) with { Z = 1 };

    private Vector3 CurrentDrawOffset()
    {
        if (CardGraphicsControllerScript.Instance is not { touchState: TouchState.START or TouchState.MIDDLE } controller)
        {
            return Vector3.Zero;
        }

        var pointer = controller.touchWorldPos;
        if (usePreReArrDrawOffset && !isReArranging)
        {
            // The first call stores the pointer as the start, so the offset grows from zero
            // instead of jumping.
            if (!drawStartWorldPosAssigned) (drawStartWorldPos, drawStartWorldPosAssigned) = (pointer, true);
            return GetExtraDrawOffset(
                drawStartWorldPos, pointer, preReArrDrawTouchDirection, preReArrDrawOffset,
                preReArrDrawCanNegative, preReArrDrawCanExceed);
        }

        if (!usePostReArrDrawOffset || !isReArranging) return Vector3.Zero;
        // Reordering has a start of its own, so its offset begins at zero however far the earlier
        // pull had gone.
        if (!drawStartReArrWorldPosAssigned) (drawStartReArrWorldPos, drawStartReArrWorldPosAssigned) = (pointer, true);
        return GetExtraDrawOffset(
            drawStartReArrWorldPos, pointer, postReArrDrawTouchDirection, postReArrDrawOffset,
            postReArrDrawCanNegative, postReArrDrawCanExceed);
    }
}
