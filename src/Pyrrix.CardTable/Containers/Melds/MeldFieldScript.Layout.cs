/*
 * Turns a pile's index into a position and a scale for one of three layouts: several rows, a
 * scrolled row or a packed row. CalcCardLocalPos and CalcCardLocalScale choose in the same order,
 * multipleRows first and scrolling second, so a change to one choice must be made in both. The
 * single rows count the filled piles before the index, while the rows take their places from a
 * MeldFieldItemInfo record. UpdateMeldsHiddenSpaceSize repeats the single-row step to tell piles
 * how far they are covered.
 */
using Pyrrix.CardTable.Items;

namespace Pyrrix.CardTable.Containers.Melds;

// Where each pile stands and how large it is, in each of the three layouts.
public partial class MeldFieldScript
{
    public float pilesExtraX;
    public float pilesExtraY;

    /// <summary>Piles beyond the window of a scrolling layout shrink away.</summary>
    public bool scaleCardsOutOfBounds = true;

    /// <summary>Piles may leave the window; otherwise they wait at its edge.</summary>
    public bool moveCardsOutOfBounds;

    public override Vector3 CalcCardLocalPos(int cardNr, bool includeExtraOffset = true)
    {
        var before = FilledBetween(0, cardNr);
        var z = containerZMultiplier * (before + 1);
        // The place for a new meld gets the depth of the first pile, wherever it stands in the
        // list.
        if (lastEmptyMeld.IsAlive() && PileAt(cardNr) == lastEmptyMeld) z = containerZMultiplier;
        if (multipleRows) return RowsPos(cardNr, z);
        return IsScrollableMeldsEnabled() ? ScrolledRowPos(before, z) : PackedRowPos(cardNr, before, z);
    }

    public override Vector3 CalcCardLocalScale(BaseItemScript card) => WidthFitScale(card);

    public override Vector3 CalcCardLocalScale(int cardNr)
    {
        var own = PileAt(cardNr) is { } pile ? CalcCardLocalScale(pile) : Vector3.One;
        if (multipleRows)
        {
            var record = RecordAt(cardNr);
            return RowsScaleFactor(record) * own * record.scale;
        }

        if (IsScrollableMeldsEnabled()) return ScrolledRowScaleFactor(FilledBetween(0, cardNr)) * own;
        var space = Width / (FilledPiles + 1);
        var least = baseSize.X * containersMinVisiblePart;
        // Piles shrink once their share of the width falls below the least visible part: width 6
        // with 5 filled piles gives 1 each, and if the least is 2, the scale is 0.5.
        return (space < least ? space / least : 1) * own;
    }

    /// <summary>Tells every filled pile how much of its right side the next one covers.</summary>
    public void UpdateMeldsHiddenSpaceSize()
    {
        var step = IsScrollableMeldsEnabled() ? Gap : Math.Min(Width / (FilledPiles + 1), Gap);
        var covered = false;
        // The walk goes from right to left, so the first filled pile met has nothing over it.
        for (var i = myCards.Count - 1; i >= 0; i--)
        {
            if (IsPileEmpty(i) || PileAt(i) is not { } pile) continue;
            if (!covered)
            {
                pile.OnPartGetOvershadowed(DirectionEnum.RIGHT, 0);
                // The place where a new meld starts covers nothing.
                covered = pile != lastEmptyMeld;
                continue;
            }

            var width = pile.GetBaseSize().X;
            // With width 2, step 1.5 and a visible part of 0.5, the cover is 0.5; at step 0.5 it
            // would be 1.5 but is capped at 1.
            pile.OnPartGetOvershadowed(DirectionEnum.RIGHT, Math.Min(Math.Max(width - step, 0), width * containersMinVisiblePart));
        }
    }

    private Vector3 RowsPos(int cardNr, float z)
    {
        var record = RecordAt(cardNr);
        float y;
        if (IsScrollableMeldsEnabled())
        {
            y = scrollYOffset - record.verticalOffset;
            if (!moveCardsOutOfBounds)
            {
                y = Math.Min(y, 0);
                // A row below the window waits at its lower edge and gives up its own depth for
                // that of the first pile.
                if (y < ExpectedY - Height) (y, z) = (ExpectedY - Height, containerZMultiplier);
            }
        }
        else
        {
            y = -record.verticalOffset;
        }

        // Row offsets count from the left edge to a pile's edge, but positions are centres
        // measured from the middle: width 10, base width 2 and offset 0 give x = -4.
        return new Vector3(record.rowHorOffset - Width / 2 + baseSize.X / 2 + pilesExtraX, y + pilesExtraY, z);
    }

    private Vector3 ScrolledRowPos(int before, float z)
    {
        var centre = ScrolledCentre(before);
        if (!moveCardsOutOfBounds)
        {
            if (centre < Gap / 2) centre = Gap / 2;
            if (centre > Width - Gap / 2)
            {
                centre = Width - Gap / 2;
                // Piles held at the right edge lie behind one another, the nearest to the window in front.
                if (before >= 1) z -= 2 * containerZMultiplier;
            }
        }

        return new Vector3(centre - Width / 2 + pilesExtraX, pilesExtraY, z);
    }

    private Vector3 PackedRowPos(int cardNr, int before, float z)
    {
        var step = Math.Min(Width / (FilledPiles + 1), Gap);
        // An empty pile with filled ones after it stands halfway between its neighbours. At width
        // 10 with 4 filled piles and a step of 2, the first two stand at -3 and -1, and an empty
        // one between them at -2.
        var halfStep = IsPileEmpty(cardNr) && FilledBetween(cardNr + 1, myCards.Count) >= 1;
        return new Vector3(before * step + (halfStep ? step / 2 : step) - Width / 2, 0, z);
    }

    /// <summary>The pile's centre measured from the field's left edge.</summary>
    private float ScrolledCentre(int before) => scrollXOffset + Gap * before + Gap / 2;

    private float ScrolledRowScaleFactor(int before)
    {
        var centre = ScrolledCentre(before);
        // This uses the centre before it is held at the edge, so a waiting pile still shrinks by
        // how far it has scrolled out. With a gap of 2, a centre at 0.5 is 0.5 outside and gives
        // 0.75; a full gap outside gives 0.
        var outside = centre < Gap / 2 ? Gap / 2 - centre : centre > Width - Gap / 2 ? centre - (Width - Gap / 2) : 0;
        if (!scaleCardsOutOfBounds || outside <= 0) return 1;
        return outside >= Gap ? 0 : 1 - outside / Gap;
    }

    private float RowsScaleFactor(MeldFieldItemInfo record)
    {
        if (!IsScrollableMeldsEnabled() || !scaleCardsOutOfBounds) return 1;
        var offset = scrollYOffset - record.verticalOffset;
        var lowest = ExpectedY - Height;
        var outside = offset > 0 ? offset : offset < lowest ? lowest - offset : 0;
        // Rows fade over rowsMaxDiff instead of a gap: 0.5 outside with a rowsMaxDiff of 2 gives
        // 0.75.
        return 1 - Math.Clamp(outside / rowsMaxDiff, 0, 1);
    }
}
