/*
 * Tracks what is selected in a pile and fits the selection node around it. SetSelected poses that
 * node at once and AnimateSelectionObj moves it there; both take their values from
 * CalcSelectionPos and CalcSelectionScale, which branch on selectionType and may ask
 * CalcContainerBoundaries for a box around the cards. That box is kept in the lastBound fields for
 * the current frame. Separately, GetSelectedItems joins the items whose own flag is set with those
 * that the two useGet switches add, and CountsAsSelected answers the same question for one item.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Containers.SelectionType;

namespace Pyrrix.CardTable.Containers;

public partial class CardContainerScript
{
    /// <summary>The marks that show whose turn it is.</summary>
    public List<Node> onThisMarkedObjsList = [];

    public bool useGetCardsTreatedAsSelectedWhenThisIsSelected;
    public bool useGetExtraCardsTreatedAsSelected;

    public SelectionType selectionType = TOP_AND_BOT_CARD;
    public float selectionBorderWidth = 0.5f;
    public float selectionZDiff = -0.1f;

    /// <summary>The bounds of the selection node ignore the cards' rotation.</summary>
    public bool simpleSelection = true;

    /// <summary>
    /// Starts at -1, before a clock that counts up from zero, so the first request computes the
    /// box.
    /// </summary>
    private float lastBoundCalcTime = -1;
    private Vector2 lastBoundMinVec;
    private Vector2 lastBoundMaxVec;

    /// <summary>
    /// In an empty container this gives -1 or 0, neither of them a place. ItemAt turns that into
    /// null, but CalcSelectionPos hands it on to CalcCardLocalPos, so overrides of that method have
    /// to accept it.
    /// </summary>
    private int SelectionAnchor =>
        selectionType is BOT_CARD or BOT_CARD_JUST_POSITION or ASSIGN_BOT_CARDS_POS_AND_ROT or ASSIGN_BOT_CARDS_POS_ROT_SCALE
            ? 0
            : myCards.Count - 1;

    public override void SetSelected(bool newSelected)
    {
        base.SetSelected(newSelected);
        if (!newSelected || selectionType == JUST_ENABLE || selectionObj is null) return;

        var takesRotationOnly = selectionType is ASSIGN_TOP_CARDS_POS_AND_ROT or ASSIGN_BOT_CARDS_POS_AND_ROT;
        var takesRotation =
            takesRotationOnly || selectionType is ASSIGN_TOP_CARDS_POS_ROT_SCALE or ASSIGN_BOT_CARDS_POS_ROT_SCALE;
        selectionObj.LocalPosition = CalcSelectionPos();
        if (!takesRotationOnly && selectionType is not (TOP_CARD_JUST_POSITION or BOT_CARD_JUST_POSITION))
        {
            selectionObj.LocalScale = CalcSelectionScale();
        }

        // Read from the card's node as it stands, not from CalcCardLocalRotation, so a card that
        // is still turning passes on its present angle. An empty container leaves the rotation as
        // it was.
        if (takesRotation && ItemAt(SelectionAnchor) is { } anchor) selectionObj.LocalRotation = anchor.Node.LocalRotation;
    }

    /// <summary>Reaches into nested containers only when they are plain ones: a meld is selected as a whole.</summary>
    public void SetAllChildrenSelected(bool newSelected, bool includeDragged = false)
    {
        SetSelected(newSelected);
        var changed = false;
        foreach (var item in myCards)
        {
            if (!item.IsAlive() || (item.isDragged && !includeDragged)) continue;
            // An exact type test, since "is" would also match derived containers; those fall
            // through and are selected as one item.
            if (item.GetType() == typeof(CardContainerScript))
            {
                ((CardContainerScript)item).SetAllChildrenSelected(newSelected, true);
                continue;
            }

            // Compared before and after, because an item's SetSelected may leave the flag as it
            // was, and without a change no new layout is needed. Nested plain containers see to
            // their own layout in their own call.
            var before = item.selected;
            item.SetSelected(newSelected);
            changed |= item.selected != before;
            if (includeDragged) RememberForDragEnd(item, newSelected);
        }

        if (changed) FastReArrangeCardsAnimated(false, false);
    }

    public void SetMarkObjsSelected(bool newSelected)
    {
        var allowed = CardEngineTools.GetHandCurrPlayerMarksList();
        for (var i = 0; i < onThisMarkedObjsList.Count; i++)
        {
            // A mark without an entry in the list counts as allowed: with three marks and the list
            // [false], selecting lights the second and third. Deselecting turns them all off.
            onThisMarkedObjsList[i].OrNull()?.Active = newSelected && (allowed is null || i >= allowed.Count || allowed[i]);
        }
    }

    /// <summary>The selected items, then those that only count as selected.</summary>
    public List<BaseItemScript> GetSelectedItems()
    {
        var items = LiveCards.Where(item => item.selected);
        // Union keeps the first occurrence, so a card that is both selected and treated as
        // selected appears once, at its earlier position.
        if (useGetExtraCardsTreatedAsSelected) items = items.Union(GetExtraCardsTreatedAsSelected() ?? []);
        if (useGetCardsTreatedAsSelectedWhenThisIsSelected && selected)
        {
            items = items.Union(GetCardsTreatedAsSelectedWhenThisIsSelected() ?? []);
        }

        // Filtered again because the two overridable methods may return items that have been
        // destroyed.
        return [.. items.Where(item => item.IsAlive())];
    }

    /// <summary>
    /// Goes by each item's own flag alone, so a card that merely counts as selected is in
    /// GetSelectedItems but its place is not here.
    /// </summary>
    public List<int> GetSelectedItemIds() => [.. Enumerable.Range(0, myCards.Count).Where(i => ItemAt(i) is { selected: true })];

    public virtual List<BaseItemScript>? GetCardsTreatedAsSelectedWhenThisIsSelected() =>
        myCards.Count > 0 ? [myCards[^1]] : null;

    public virtual List<BaseItemScript>? GetExtraCardsTreatedAsSelected() => null;

    public virtual Vector3 CalcSelectionPos()
    {
        if (selectionType == JUST_ENABLE) return selectionObj?.LocalPosition ?? Vector3.Zero;
        var position = CalcCardLocalPos(SelectionAnchor, true) + new Vector3(0, 0, selectionZDiff);
        if (selectionType != TOP_AND_BOT_CARD) return position;

        // Centres on the box but keeps the top card's depth: corners (-1, -1) and (3, 1) give X 1
        // and Y 0.
        CalcContainerBoundaries(out var min, out var max);
        return ((min + max) / 2).WithZ(position.Z);
    }

    public virtual Vector3 CalcSelectionScale()
    {
        switch (selectionType)
        {
            case TOP_CARD_JUST_POSITION or BOT_CARD_JUST_POSITION:
                return Vector3.One;
            case JUST_ENABLE:
                return selectionObj?.LocalScale ?? Vector3.One;
            case ASSIGN_TOP_CARDS_POS_ROT_SCALE or ASSIGN_BOT_CARDS_POS_ROT_SCALE:
                return myCards.Count > 0 ? CalcCardLocalScale(SelectionAnchor) : Vector3.One;
            default:
                // The border is added on both sides and the sum divided by the base size: a 2 by 3
                // box with a border of 0.5 becomes 3 by 4, which is the scale itself for a base
                // size of one.
                CalcContainerBoundaries(out var min, out var max);
                return (max - min + new Vector2(2 * selectionBorderWidth)).WithZ(1).DivideOr1(GetBaseSize() with { Z = 1 });
        }
    }

    /// <summary>The local box around the origin and the cards that the selection type names. Computed once a frame.</summary>
    public void CalcContainerBoundaries(out Vector2 minVec, out Vector2 maxVec)
    {
        // Later calls at the same clock time get the stored box, even if the cards or the
        // selection type changed in between.
        if (lastBoundCalcTime != Clock.Now)
        {
            lastBoundCalcTime = Clock.Now;
            // An empty container gets a box of its base size around the origin; otherwise the box
            // starts as a point there and grows with each enclosed card.
            lastBoundMaxVec = myCards.Count == 0 ? GetBaseSize().XY() / 2 : Vector2.Zero;
            lastBoundMinVec = -lastBoundMaxVec;
            var top = myCards.Count - 1;
            if (top > 0 && selectionType is TOP_CARD or TOP_CARD_JUST_POSITION or TOP_AND_BOT_CARD) Enclose(top);
            if (top >= 0 && selectionType is BOT_CARD or BOT_CARD_JUST_POSITION or TOP_AND_BOT_CARD) Enclose(0);
        }

        (minVec, maxVec) = (lastBoundMinVec, lastBoundMaxVec);
    }

    public static void UpdateFourCorners(
        Quaternion cardRot, Vector3 cardPoint, Vector3 cardScale, Vector3 baseSize, ref Vector2 minVec, ref Vector2 maxVec)
    {
        // All four corners are needed, since under rotation any of them can be the outermost.
        ReadOnlySpan<Vector2> corners = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
        foreach (var corner in corners)
        {
            var point = CardEngineTools.GetCornerLocalCoord(corner, cardRot, cardPoint, cardScale, baseSize).XY();
            UpdateMinMax(point, point, ref minVec, ref maxVec);
        }
    }

    /// <summary>
    /// The box can grow but not shrink: (0, 0) to (1, 1) with the point (2, -1) becomes (0, -1) to
    /// (2, 1).
    /// </summary>
    public static void UpdateMinMax(Vector2 newMin, Vector2 newMax, ref Vector2 minVec, ref Vector2 maxVec) =>
        (minVec, maxVec) = (Vector2.Min(minVec, newMin), Vector2.Max(maxVec, newMax));

    /// <summary>
    /// Widens the stored box directly through the ref arguments, so the fields must hold their
    /// starting values first.
    /// </summary>
    private void Enclose(int place) => UpdateFourCorners(
        simpleSelection ? Quaternion.Identity : CalcCardLocalRotation(place),
        CalcCardLocalPos(place, true), CalcCardLocalScale(place), GetBaseSize(), ref lastBoundMinVec, ref lastBoundMaxVec);

    // Asked for every card on every frame of a drag, so the usual case builds no list.
    private bool CountsAsSelected(BaseItemScript item) =>
        item.selected ||
        ((useGetExtraCardsTreatedAsSelected || (useGetCardsTreatedAsSelectedWhenThisIsSelected && selected)) &&
            GetSelectedItems().Contains(item));

    private void AnimateSelectionObj(float time)
    {
        if (selectionType == JUST_ENABLE || selectionObj is not { ActiveInTree: true }) return;
        if (selectionObj.Get<MoveAnimationScript>() is not { } animator) return;
        var frame = MoveAnimationScript.KeyFrame.EasedInto(Node, time, CalcSelectionPos(), CalcSelectionScale());
        // Skipped when the running animation already ends close to this frame, so repeated calls
        // do not restart it.
        if (!animator.IsLastAnimFrameCloseToKeyFrame(frame)) animator.StartInDeck([frame]);
    }

    // The end of a drag gives each carried card the selection noted here, which would otherwise undo this change.
    private void RememberForDragEnd(BaseItemScript item, bool newSelected)
    {
        if (CardGraphicsControllerScript.Instance?.sweepSelectionWasSelectedDic is not { } record) return;
        // Changes existing entries and adds none, so a card that the record does not know stays
        // out of it.
        if (item.GetCardScript() is null || !record.ContainsKey(item.index)) return;
        Log.Info($"SetAllChildSelected called and changes dic with value = {newSelected} for card with index {item.index} " +
            $"in container {Node.Name}");
        record[item.index] = newSelected;
    }
}
