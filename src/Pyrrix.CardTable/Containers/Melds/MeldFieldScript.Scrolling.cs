/*
 * Moves the piles by one offset per direction: x for a single row, y for several rows. A swipe
 * changes the offset at once, while ScrollToTargetPile sets a target that OnUpdate approaches
 * frame by frame; both then lay the cards out again and refresh the arrows. CalcScrollBoundaries
 * sets the limits that the clamps use, so it has to run after the field's size or its filled piles
 * change.
 */
using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Containers.Melds;

// Sideways scrolling of the row, or upwards scrolling of the rows: by swipe, and by itself to a pile that changed.
public partial class MeldFieldScript
{
    public Node? rightArrowObj;
    public Node? leftArrowObj;

    /// <summary>The arrows narrow as less is left to scroll.</summary>
    public bool scaleArrowObjs;

    public float arrowMaxScaleSize = 1;
    /// <summary>
    /// The distance past arrowShowBorder at which an arrow has its full width. It is a divisor, so
    /// it must not be 0 while scaleArrowObjs is on.
    /// </summary>
    public float arrowMaxScaleDist = 5;

    /// <summary>An arrow shows only while more than this is left to scroll on its side.</summary>
    public float arrowShowBorder = 0.7f;

    public float arrowObjsOffset = 0.5f;

    /// <summary>
    /// Scales the swipe and also the automatic step in OnUpdate, so a change alters both.
    /// </summary>
    public float scrollXMultiplier = 1;
    public float scrollYMultiplier = 1;

    /// <summary>Units per second when the field scrolls by itself.</summary>
    public float scrollXOffsetAnimationSpeed = 2;

    public float scrollYOffsetAnimationSpeed = 2;

    public float scrollXOffset;
    public float scrollXMinOffset;
    public float scrollXMaxOffset;
    public float targetScrollXOffset;
    public bool scrollXOffsetAnimated;
    public float scrollYOffset;
    public float scrollYMinOffset;
    public float scrollYMaxOffset;
    public float targetScrollYOffset;
    public bool scrollYOffsetAnimated;
    public float scrollXOffsetCurrentAnimationSpeed = 2;
    public float scrollYOffsetCurrentAnimationSpeed = 2;

    public void KeepValueInScrollXOffsetBounds(ref float value) => value = Math.Min(Math.Max(value, scrollXMinOffset), scrollXMaxOffset);

    public void KeepValueInScrollYOffsetBounds(ref float value) => value = Math.Min(Math.Max(value, scrollYMinOffset), scrollYMaxOffset);

    public void CalcScrollBoundaries()
    {
        filledContainers = FilledPiles;
        if (multipleRows)
        {
            if (itemsInfoList is not { Count: > 0 }) UpdateItemsInfoList();
            // The last pile's record, since records of piles that have gone are kept.
            var lastRow = myCards.Count > 0 ? RecordAt(myCards.Count - 1).rowNr : 0;
            scrollYMinOffset = 0;
            // With row step 1, last row 5, height 4 and pile height 1.3 the rows can move up by
            // 2.3. The row scale is left out, since it stays 1 while scrolling is on.
            scrollYMaxOffset = Math.Max(0, rowsMaxDiff * lastRow - Height + ExpectedY);
        }
        else
        {
            scrollXMaxOffset = 0;
            // With a gap of 0.8, 9 filled piles and width 5 the row needs 8, so the offset may go
            // down to -3; 5 piles need 4.8 and do not scroll.
            var beyond = Gap * (filledContainers + 1) - Width;
            scrollXMinOffset = beyond < 0 ? 0 : -beyond;
        }

        // Fewer piles narrow the range, so an offset that was valid before may have to be pulled
        // back.
        KeepValueInScrollXOffsetBounds(ref scrollXOffset);
        KeepValueInScrollYOffsetBounds(ref scrollYOffset);
    }

    public void UpdateSweepArrows()
    {
        if (!IsScrollableMeldsEnabled())
        {
            leftArrowObj?.Active = false;
            rightArrowObj?.Active = false;
            return;
        }

        // At offset -1 in a range from -3 to 0, 1 is left to scroll on the left and 2 on the
        // right.
        ShowArrow(leftArrowObj, scrollXMaxOffset - scrollXOffset, -1);
        ShowArrow(rightArrowObj, scrollXOffset - scrollXMinOffset, 1);
    }

    public override void OnSweepFieldMove(float change)
    {
        if (multipleRows)
        {
            // A swipe ends the automatic scrolling, or OnUpdate would pull the field back to its
            // target.
            scrollYOffsetAnimated = false;
            scrollYOffset += scrollYMultiplier * change;
            KeepValueInScrollYOffsetBounds(ref scrollYOffset);
        }
        else
        {
            scrollXOffsetAnimated = false;
            scrollXOffset += scrollXMultiplier * change;
            KeepValueInScrollXOffsetBounds(ref scrollXOffset);
        }

        ReArrangeCards(true, true);
        UpdateSweepArrows();
    }

    /// <summary>Brings the pile into sight: its row to the window's nearer edge, or the pile just left of the middle.</summary>
    public virtual void ScrollToTargetPile(int senderId)
    {
        if (multipleRows)
        {
            var half = (Height - ExpectedY) / 2;
            // The offset that would centre the row. For a row at 5, height 4, pile height 1.3 and
            // offset 0 it is 3.65; the row lies below the middle, so the target becomes 2.3, which
            // puts it at the lower edge.
            var middle = RecordAt(senderId).verticalOffset - half;
            var diff = middle - scrollYOffset;
            if (MathF.Abs(diff) <= MathF.Abs((autoScrollSpaceHeight - ExpectedY) / 2)) return;
            targetScrollYOffset = middle - half * MathF.Sign(diff);
            KeepValueInScrollYOffsetBounds(ref targetScrollYOffset);
            UpdateCurrYAnimationSpeed();
            return;
        }

        // Counts only the filled piles before this one: with width 5, gap 0.8 and 4 such piles the
        // target is -1.5.
        targetScrollXOffset = Width / 2 - Gap * (FilledBetween(0, senderId) + 1);
        KeepValueInScrollXOffsetBounds(ref targetScrollXOffset);
        StartScrolling(
            ref scrollXOffset, targetScrollXOffset, ref scrollXOffsetAnimated, ref scrollXOffsetCurrentAnimationSpeed,
            scrollXOffsetAnimationSpeed);
    }

    public virtual void UpdateCurrYAnimationSpeed() =>
        StartScrolling(
            ref scrollYOffset, targetScrollYOffset, ref scrollYOffsetAnimated, ref scrollYOffsetCurrentAnimationSpeed,
            scrollYOffsetAnimationSpeed);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Read before the steps, because the step that arrives clears its flag and that last move
        // must still be laid out.
        var moved = scrollXOffsetAnimated || scrollYOffsetAnimated;
        if (scrollXOffsetAnimated)
        {
            var step = scrollXOffsetCurrentAnimationSpeed * scrollXMultiplier * Clock.Delta;
            scrollXOffsetAnimated = StepTowards(ref scrollXOffset, targetScrollXOffset, step);
        }

        if (scrollYOffsetAnimated)
        {
            // The limits can shrink during the scroll, and each layout pulls the offset back
            // inside them, so a target left outside might never be reached.
            KeepValueInScrollYOffsetBounds(ref targetScrollYOffset);
            var step = scrollYOffsetCurrentAnimationSpeed * scrollYMultiplier * Clock.Delta;
            scrollYOffsetAnimated = StepTowards(ref scrollYOffset, targetScrollYOffset, step);
        }

        if (!moved) return;
        ReArrangeCards(true, true);
        UpdateSweepArrows();
    }

    /// <summary>False once the value has arrived.</summary>
    private static bool StepTowards(ref float value, float target, float step)
    {
        // Landing on the target when the step is longer than the rest keeps the value from
        // swinging around it.
        if (step > MathF.Abs(target - value))
        {
            value = target;
            return false;
        }

        value += step * MathF.Sign(target - value);
        return true;
    }

    /// <summary>At the player's animation speed; when animations are off the offset jumps to the target.</summary>
    private static void StartScrolling(ref float offset, float target, ref bool animated, ref float speed, float baseSpeed)
    {
        var multiplier = CardsVarInterfaceScript.Instance?.GetPrefsAnimSpeedMultiplier() ?? 0;
        animated = multiplier > 0;
        // A larger multiplier means slower scrolling: base speed 2 with multiplier 2 gives 1.
        if (animated) speed = baseSpeed / multiplier;
        else offset = target;
    }

    /// <summary>Side -1 is the left edge.</summary>
    private void ShowArrow(Node? arrow, float leftToScroll, int side)
    {
        if (arrow is null) return;
        arrow.Active = leftToScroll > arrowShowBorder;
        if (!arrow.Active) return;
        arrow.LocalPosition = arrow.LocalPosition with { X = side * (Width / 2 - arrowObjsOffset) };
        if (!scaleArrowObjs) return;
        // With border 0.7 and full distance 5, an arrow with 3.2 left gets half its width, and
        // from 5.7 on its full width.
        var distance = Math.Min(Math.Max(leftToScroll - arrowShowBorder, 0), arrowMaxScaleDist);
        arrow.LocalScale = arrow.LocalScale with { X = arrowMaxScaleSize * distance / arrowMaxScaleDist };
    }
}
