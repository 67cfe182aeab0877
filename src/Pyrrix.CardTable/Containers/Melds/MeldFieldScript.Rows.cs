using Pyrrix.CardTable.Control;

namespace Pyrrix.CardTable.Containers.Melds;

// Flows the piles into rows by their widths; without scrolling the rows shrink until they fit the height.
public partial class MeldFieldScript
{
    private const int MostRowPasses = 5;
    private const float RowShrinkStep = 0.1f;

    public void UpdateItemsInfoList()
    {
        if (!multipleRows) return;
        currentlyUsedScale = 1;
        itemsInfoList ??= [];
        while (itemsInfoList.Count < myCards.Count) itemsInfoList.Add(default);

        var held = HeldPileIndex();
        for (var pass = 1; ; pass++)
        {
            var lastFilledRow = FlowRows(held);
            if (IsScrollableMeldsEnabled() || pass >= MostRowPasses) return;
            if (rowsMaxDiff * lastFilledRow * currentlyUsedScale <= Height - ExpectedY) return;
            currentlyUsedScale -= RowShrinkStep;
        }
    }

    /// <summary>
    /// One pass at the current scale. While cards are dragged over a pile, it and the later piles of its row keep the row
    /// they had, so that the rows do not jump under the finger. Gives the row of the last filled pile.
    /// </summary>
    private int FlowRows(int held)
    {
        var list = itemsInfoList!;
        var s = currentlyUsedScale;
        var (row, x, heldRow, lastFilledRow) = (0, 0f, -1, 0);
        for (var i = 0; i < myCards.Count; i++)
        {
            if (PileAt(i) is not { } pile) continue;
            if (i == held) heldRow = row;
            var keepsRow = row == heldRow && list[i].rowNr == row;
            if (IsPileEmpty(i))
            {
                var stays = x + containerWidthToReserve * s < Width || keepsRow;
                list[i] = Record(stays ? row : row + 1, stays ? x : 0, 0);
                continue;
            }

            var width = s * Math.Max(GetPileSize(pile).X, containerWidthToReserve);
            if (!(x + width < Width || keepsRow)) (row, x) = (row + 1, 0);
            list[i] = Record(row, x, width);
            x += width + Gap * s;
            lastFilledRow = row;
        }

        return lastFilledRow;
    }

    private MeldFieldItemInfo Record(int row, float x, float width)
    {
        var s = currentlyUsedScale;
        return new MeldFieldItemInfo(row, rowsMaxDiff * row * s, x, width, new Vector3(s, s, 1));
    }

    private int HeldPileIndex()
    {
        if (CardGraphicsControllerScript.Instance is not { isDraggingCards: true, itemHit: { } hit }) return -1;
        for (var i = 0; i < myCards.Count; i++)
        {
            if (DoesCardBelongToMyPile(i, hit)) return i;
        }

        return myCards.Count;
    }

    /// <summary>A place beyond the piles has no row of its own: it gets an empty record.</summary>
    private MeldFieldItemInfo RecordAt(int place)
    {
        if (itemsInfoList is null || itemsInfoList.Count < place + 1) UpdateItemsInfoList();
        return itemsInfoList is { } list && place >= 0 && place < list.Count ? list[place] : new MeldFieldItemInfo(0, 0, 0, 0, Vector3.One);
    }
}
