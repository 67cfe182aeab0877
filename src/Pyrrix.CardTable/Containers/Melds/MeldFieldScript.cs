using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers.Melds;

/// <summary>
/// Holds melds, not cards: its items are piles that it lays out in one row that overlaps and shrinks, in one row that
/// scrolls sideways, or in several rows. Scrolling is the player's choice, read from the table's variable interface.
/// </summary>
public partial class MeldFieldScript : CardContainerScript
{
    /// <summary>Where a new meld is started. It keeps a place in the layout even while it is empty.</summary>
    public BaseItemScript? lastEmptyMeld;

    public List<SpriteRenderer> widthApplyRenderers = [];

    /// <summary>Per picture of <see cref="widthApplyRenderers"/>; 1 where this list is shorter.</summary>
    public List<float> widthApplyMultipliers = [];

    public float containersSpaceWidth = 5;
    public float containersSpaceHeight = 4;

    /// <summary>A pile that gets a card within this central band is not scrolled to.</summary>
    public float autoScrollSpaceHeight = 4;

    public float onHeightParamSetScrollSpaceDiff = 1;

    /// <summary>The size of one pile; its height is what a row takes.</summary>
    public Vector3 containersExpectedSize = new(1, 1.3f, 0);

    public float containerWidthToReserve = 1.5f;

    /// <summary>The share of a pile's width that stays in sight when piles overlap in the row that does not scroll.</summary>
    public float containersMinVisiblePart = 0.2f;

    /// <summary>The step from pile to pile in a row, and the space after each pile in rows.</summary>
    public float containersMaxDiffWidth = 0.8f;

    public float containerZMultiplier = -1;
    public bool multipleRows;
    public float rowsMaxDiff = 1;

    /// <summary>The size that the piles are scaled against.</summary>
    public Vector3 baseSize;

    /// <summary>The scale at which the rows fit.</summary>
    public float currentlyUsedScale = 1;

    /// <summary>One per pile; it grows with the piles and is never shortened.</summary>
    public List<MeldFieldItemInfo>? itemsInfoList;

    public int filledContainers;

    private float Width => containersSpaceWidth;

    private float Height => containersSpaceHeight;

    private float Gap => containersMaxDiffWidth;

    private float ExpectedY => containersExpectedSize.Y;

    private int FilledPiles => FilledBetween(0, myCards.Count);

    public override Vector3 GetBaseSize() => baseSize;

    public bool IsScrollableMeldsEnabled() => CardsVarInterfaceScript.Instance?.GetScrollableMeldsEnabled() ?? false;

    public bool IsMultipleRowsEnabled() => multipleRows;

    public override void AddCard(BaseItemScript? newCard, bool gonnaAddMore = false)
    {
        base.AddCard(newCard, gonnaAddMore);
        if (gonnaAddMore) return;
        RefreshRows();
        CalcScrollBoundaries();
        UpdateMeldsHiddenSpaceSize();
    }

    public override void RemoveCard(BaseItemScript? card, bool gonnaRemoveMore = false)
    {
        base.RemoveCard(card, gonnaRemoveMore);
        RefreshRows();
        UpdateMeldsHiddenSpaceSize();
    }

    public override void OnChildCardReceived(int senderId) => OnPileChanged(senderId);

    public override void OnChildCardRemoved(int senderId) => OnPileChanged(senderId);

    public override void ReArrangeCards(bool ignoreAnimating = false, bool includeExtraOffset = true)
    {
        PrepareLayout();
        base.ReArrangeCards(ignoreAnimating, includeExtraOffset);
    }

    public override void ReArrangeCardsAnimated(
        bool includeAnimatingCards, float time, bool instaApplyZ, bool dontChangeAnimTime, bool includeDragged)
    {
        PrepareLayout();
        base.ReArrangeCardsAnimated(includeAnimatingCards, time, instaApplyZ, dontChangeAnimTime, includeDragged);
    }

    /// <summary>Kept for layouts that set distances; this field computes its own.</summary>
    public void UpdateDistValues() { }

    public bool IsPileEmpty(BaseItemScript? pile) => pile.OrNull()?.GetContainerScript() is not { } container || IsPileEmpty(container);

    public bool IsPileEmpty(CardContainerScript? container) =>
        container.OrNull() is not { } live || (live != lastEmptyMeld.OrNull()?.GetContainerScript() && live.myCards.Count == 0);

    public bool IsPileEmpty(int myPileIndex) => IsPileEmpty(PileAt(myPileIndex));

    public Vector3 GetPileSize(BaseItemScript? pile) =>
        pile.OrNull()?.GetContainerScript() is { } container ? GetPileSize(container) : Vector3.Zero;

    /// <summary>From the pile's origin to the far side of its last card.</summary>
    public Vector3 GetPileSize(CardContainerScript container)
    {
        var last = container.CalcCardLocalPos(container.myCards.Count - 1, false);
        var size = container.GetBaseSize();
        return new Vector3(MathF.Abs(last.X) + size.X, MathF.Abs(last.Y) + size.Y, size.Z);
    }

    public bool DoesCardBelongToMyPile(int myIndex, BaseItemScript? card)
    {
        if (PileAt(myIndex) is not { } pile || card.OrNull() is not { } item) return false;
        return item == pile || (pile.GetContainerScript() is { } container && container.myCards.Contains(item));
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateItemsInfoList();
        ReArrangeCards(false, true);
        CalcScrollBoundaries();
        UpdateSweepArrows();
    }

    private void OnPileChanged(int senderId)
    {
        UpdateItemsInfoList();
        CalcScrollBoundaries();
        UpdateMeldsHiddenSpaceSize();
        if (IsScrollableMeldsEnabled()) ScrollToTargetPile(senderId);
    }

    private void RefreshRows()
    {
        if (!multipleRows) return;
        UpdateItemsInfoList();
        CalcScrollBoundaries();
    }

    private void PrepareLayout()
    {
        UpdateSweepArrows();
        UpdateItemsInfoList();
        CalcScrollBoundaries();
    }

    private BaseItemScript? PileAt(int place) => place >= 0 && place < myCards.Count ? myCards[place].OrNull() : null;

    private int FilledBetween(int from, int to)
    {
        var filled = 0;
        for (var i = Math.Max(from, 0); i < Math.Min(to, myCards.Count); i++)
        {
            if (!IsPileEmpty(i)) filled++;
        }

        return filled;
    }
}
