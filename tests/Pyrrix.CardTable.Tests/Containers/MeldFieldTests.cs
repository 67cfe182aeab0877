/*
 * Checks how a meld field lays out its piles, either in one row that overlaps and shrinks or in
 * several rows, and how both forms scroll. The Field helper builds a field with melds, activates
 * it and waits until it rests; tests then sweep it, move a card or set parameters, and compare the
 * melds' local positions and scales with worked values. Whether melds scroll is a setting on the
 * table's controller, so Scrollable is set before Field is called. Expected scales contain the
 * factor 4 / pile width, which fits a pile's picture to the base width.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Containers.Melds;
using Pyrrix.CardTable.Control;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Containers;

public sealed class MeldFieldTests : IDisposable
{
    private readonly Tabletop table = new();

    /// <summary>
    /// The table's field initializer has already run when this body starts, so the node is created
    /// on an existing table.
    /// </summary>
    public MeldFieldTests() => new Node("Variables").Add(new CardsVarInterfaceScript());

    public void Dispose() => table.Dispose();

    private bool Scrollable { set => table.Controller.defaultScrollableMelds = value; }

    // Piles 1.5 wide in a field 4 wide: from seven filled piles on, each shows only its least visible part.
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { -1.7f, -0.9f, -0.1f }, new[] { -1f, -2, -3 }, 1, new[] { 0.2f, 0.2f, 0 })]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, new[] { -1.875f, -1.25f, -0.625f, 0, 0.625f, 1.25f, 1.875f },
        new[] { -1f, -2, -3, -4, -5, -6, -7 }, 0.78125f, new[] { 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0 })]
    [InlineData(new[] { 2, 0, 2, 0 }, new[] { -1.7f, -1.3f, -0.9f, -0.1f }, new[] { -1f, -2, -2, -3 }, 1, new[] { 0.2f, 0, 0, 0 })]
    // The empty place where a new meld starts keeps a whole step, lies as far back as the first pile and covers nothing.
    [InlineData(new[] { 1, 0, 1 }, new[] { -1.7f, -0.9f, -0.1f }, new[] { -1f, -1, -3 }, 1, new[] { 0.2f, 0.2f, 0 }, 1)]
    [InlineData(new[] { 1, 1, 0 }, new[] { -1.7f, -0.9f, -0.1f }, new[] { -1f, -2, -1 }, 1, new[] { 0.2f, 0, 0 }, 2)]
    public void A_row_that_does_not_scroll_overlaps_and_then_shrinks_its_piles(
        int[] cards, float[] xs, float[] zs, float shrink, float[] hidden, int startPlace = -1)
    {
        // Filled piles are 0.8 apart, and with seven the step shrinks along with the piles: 0.8 *
        // 0.78125 = 0.625. An empty pile between two filled ones sits half way, at -1.3 between
        // -1.7 and -0.9, without pushing them apart.
        var (field, melds) = Field(cards, startPlace: startPlace);

        for (var i = 0; i < melds.Length; i++)
        {
            AssertNear(new Vector3(xs[i], 0, zs[i]), melds[i].Node.LocalPosition);
            Assert.Equal(shrink * 4 / 1.5f, melds[i].Node.LocalScale.X, 0.001f);
            // notVisibleHor is negative by the width that the next pile covers, so the sum with
            // the expected hidden width must be about zero. The message names the pile, since the
            // loop would otherwise not tell which one failed.
            Assert.True(MathF.Abs(hidden[i] + melds[i].notVisibleHor) < 0.001f, $"pile {i}: {melds[i].notVisibleHor}");
        }

        Assert.False(field.rightArrowObj!.Active || field.leftArrowObj!.Active);
    }

    // Eight filled piles 0.8 apart in a window 5 wide leave 2.2 to scroll; the arrows show what lies beyond.
    [Theory]
    [InlineData(0, 0, true, false, 0.3f, 0.4f, 1)]
    [InlineData(0.5f, 0, true, false, 0.3f, 0.4f, 1)]
    [InlineData(-0.5f, -0.5f, true, false, 0.2f, 0.4f, 0.375f)]
    [InlineData(-1.6f, -1.6f, false, true, 0, 0.4f, 0)]
    [InlineData(-9, -2.2f, false, true, 0, 0.4f, 0)]
    public void A_swipe_scrolls_the_row_within_its_range_and_the_arrows_follow(
        float change, float offset, bool right, bool left, float rightScale, float firstCentre, float firstShrink)
    {
        Scrollable = true;
        var (field, melds) = Field([1, 1, 1, 1, 1, 1, 1, 1]);
        // Set after the field has been laid out, so the arrows take their scales from the sweep
        // below.
        field.scaleArrowObjs = true;
        Assert.Equal((-2.2f, 0f), (field.scrollXMinOffset, field.scrollXMaxOffset), new NearPair());

        // The offset runs from 0 down to -2.2: a swipe of 0.5 changes nothing and one of -9 stops
        // at the limit. A pile leaving on the left waits at its first centre, 0.4 from the edge,
        // and shrinks by the part of its step that has gone: after -0.5 it is (0.8 - 0.5) / 0.8 =
        // 0.375.
        field.OnSweepFieldMove(change);

        Assert.Equal(offset, field.scrollXOffset, 0.001f);
        Assert.Equal((right, left), (field.rightArrowObj!.Active, field.leftArrowObj!.Active));
        if (right) Assert.Equal(rightScale, field.rightArrowObj.LocalScale.X, 0.001f);
        Assert.Equal(firstCentre - 2.5f, melds[0].Node.LocalPosition.X, 0.001f);
        Assert.Equal(firstShrink * 4 / 1.5f, melds[0].Node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_pile_that_gets_a_card_is_scrolled_to_by_itself()
    {
        Scrollable = true;
        var (field, melds) = Field([1, 1, 1, 1, 1, 1, 1, 1]);
        // Putting a card on pile 5 sets a target offset at once, while the row itself moves there
        // over the following frames.
        table.Move(table.Card(), melds[5], time: 0.2f);
        Assert.Equal(-2.2f, field.targetScrollXOffset, 0.001f);
        Assert.True(field.scrollXOffsetAnimated);

        table.WaitUntil(() => !field.scrollXOffsetAnimated, seconds: 10);
        // The piles may still be on their way when the scroll offset has arrived, so their
        // positions are read only after they rest.
        table.Settle();
        Assert.Equal(-2.2f, field.scrollXOffset, 0.001f);
        // Offset, five steps of 0.8 and the first centre of 0.4, measured from the window's left
        // edge at -2.5.
        Assert.Equal(-2.2f + 0.8f * 5 + 0.4f - 2.5f, melds[5].Node.LocalPosition.X, 0.001f);
        Assert.Equal(0.4f, melds[5].myCards[1].Node.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void A_swipe_over_the_strip_scrolls_the_field_it_is_connected_to()
    {
        Scrollable = true;
        var (field, _) = Field([1, 1, 1, 1, 1, 1, 1, 1]);
        var strip = new Node("Strip") { Position = new Vector3(0, -3, 0) }.Add(new SwipeFieldControllerScript
        {
            connectedScript = field,
            hasOnTouchReaction = true,
        });
        strip.Node.Add(new BoxCollider { Size = new Vector3(6, 1, 0) });
        var camera = Camera.Main!;
        table.Step();

        // The drag covers 1.2 to the left in world units and the field must scroll by the same
        // amount. The ends are converted to screen points because the drag takes the path of a
        // real pointer; this rounds the result, hence the wider tolerance of 0.01.
        table.Drag(camera.WorldToScreen(new Vector3(1, -3, 0)), camera.WorldToScreen(new Vector3(-0.2f, -3, 0)), frames: 20);

        Assert.Equal(-1.2f, field.scrollXOffset, 0.01f);
        Assert.True(field.leftArrowObj!.Active);
    }

    // Piles three wide in a field 5 wide and 4 high: each row holds one pile until the scale lets two share one.
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 0.7f)]
    [InlineData(20, 0.6f)]
    public void Rows_that_do_not_fit_the_height_shrink_in_tenths_down_to_six(int piles, float scale)
    {
        var (field, melds) = Field([.. Enumerable.Repeat(1, piles)], multipleRows: true, pileWidth: 3);

        // Six piles at full size would need six rows. At 0.7 two share a row, so the last pile is
        // in row 5 / 2 = 2 at a height of -1.4. Twenty piles do not fit even at 0.6, but the scale
        // goes no lower and the last row lies at -5.4.
        Assert.Equal(scale, field.currentlyUsedScale, 0.001f);
        var perRow = scale < 0.75f ? 2 : 1;
        var last = field.itemsInfoList![piles - 1];
        Assert.Equal((piles - 1) / perRow, last.rowNr);
        Assert.Equal(-last.rowNr * scale, melds[piles - 1].Node.LocalPosition.Y, 0.001f);
        Assert.Equal(scale * 4 / 3, melds[piles - 1].Node.LocalScale.X, 0.001f);
    }

    // Six rows of one pile in a window 4 high, whose piles take 1.3: rows beyond the window wait at its edge and shrink.
    [Fact]
    public void Scrolling_rows_hold_piles_at_the_window_edges_and_scroll_by_themselves_to_a_changed_pile()
    {
        Scrollable = true;
        var (field, melds) = Field([1, 1, 1, 1, 1, 1], multipleRows: true, pileWidth: 3);
        // Five steps of 1 and the last pile's 1.3 make 6.3, which is 2.3 more than the window's 4.
        Assert.Equal(2.3f, field.scrollYMaxOffset, 0.001f);
        // Row 3 would lie at -3, but the lowest place in the window is 1.3 - 4 = -2.7. The pile is
        // held there and loses the missing 0.3 of its scale, which gives the 0.7 below.
        AssertNear(new Vector3(-0.5f, -2.7f, -1), melds[3].Node.LocalPosition);
        Assert.Equal([1, 1, 1, 0.7f, 0, 0], melds.Select(meld => MathF.Round(meld.Node.LocalScale.X * 3 / 4, 3)));

        // After 1.5 rows 0 and 1 would be above the top, so they are held at 0. Row 1 is only half
        // a row past it and keeps a scale of 0.5, while row 0 has shrunk away.
        field.OnSweepFieldMove(1.5f);
        Assert.Equal([0, 0, -0.5f, -1.5f], melds.Take(4).Select(meld => MathF.Round(meld.Node.LocalPosition.Y, 3)));
        Assert.Equal([0, 0.5f, 1, 1], melds.Take(4).Select(meld => MathF.Round(meld.Node.LocalScale.X * 3 / 4, 3)));

        table.Move(table.Card(), melds[5], time: 0.2f);
        table.WaitUntil(() => !field.scrollYOffsetAnimated, seconds: 10);
        table.Settle();
        Assert.Equal(2.3f, field.scrollYOffset, 0.001f);
        // The last row at -5 plus the full offset of 2.3.
        Assert.Equal(-2.7f, melds[5].Node.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void The_rows_scroll_no_farther_than_the_piles_that_are_left()
    {
        Scrollable = true;
        var (field, melds) = Field([1, 1, 1, 1, 1, 1], multipleRows: true, pileWidth: 3);
        field.OnSweepFieldMove(9);
        Assert.Equal(2.3f, field.scrollYOffset, 0.001f);

        // The loop goes over the test's own array, so removing piles from the field does not
        // disturb it. The two rows left need 2.3 of the 4 available, so there is nothing to scroll
        // and the old offset must fall back to 0 without another sweep.
        foreach (var meld in melds.Skip(2)) field.RemoveCard(meld);

        Assert.Equal((0f, 0f), (field.scrollYMaxOffset, field.scrollYOffset));
    }

    [Fact]
    public void Rows_take_piles_while_they_fit_the_width()
    {
        var (field, melds) = Field([1, 1, 1], multipleRows: true, pileWidth: 2);

        // Two piles 2 wide with the gap of 0.8 take 4.8 of the 5, so a third no longer fits and
        // starts the next row.
        Assert.Equal([0, 0, 1], field.itemsInfoList!.Select(info => info.rowNr));
        // The second value is a constant 0; it is there only so that NearPair can compare the
        // offsets with a tolerance.
        Assert.Equal([(0f, 0f), (2.8f, 0), (0, 0)], field.itemsInfoList!.Select(info => (info.rowHorOffset, 0f)), new NearPair());
        AssertNear(new Vector3(2.8f - 2.5f + 2, 0, -2), melds[1].Node.LocalPosition);
        AssertNear(new Vector3(-0.5f, -1, -3), melds[2].Node.LocalPosition);
    }

    [Fact]
    public void The_layout_sizes_the_field_and_its_pictures()
    {
        var (field, _) = Field([], multipleRows: true);
        var collider = field.Node.Add(new BoxCollider { Size = new Vector3(1, 1, 0.2f) });
        field.widthApplyRenderers = [new SpriteRenderer { Size = Vector2.One }, new SpriteRenderer { Size = new Vector2(1, 2) }];
        // There are fewer multipliers than pictures: the first picture gets 6 * 0.5 = 3, and the
        // second, having none, the full 6. Their heights are not touched.
        field.widthApplyMultipliers = [0.5f];
        Assert.Equal(new Dictionary<string, float> { ["Width"] = 5 }, field.GetParamsDictionary());

        // A key the field does not know is ignored.
        field.SetParams(new() { ["Width"] = 6, ["Height"] = 3, ["Other"] = 9 });
        Assert.Equal([new Vector2(3, 1), new Vector2(6, 2)], field.widthApplyRenderers.Select(picture => picture.Size));
        Assert.Equal((2f, 3f), (field.autoScrollSpaceHeight, field.containersSpaceHeight));
        AssertNear(new Vector3(6, 3, 0), collider.Size);
        // With a height of 3 this centre puts the collider's top at 0.65, half of a pile's 1.3
        // above the centre of the first row.
        AssertNear(new Vector3(0, -0.85f, 0), collider.Center);

        field.SetParam("Height", 1.2f);
        // A height of 3 gave 2, but 1.2 gives 0.5 and not 0.2, so the space for automatic
        // scrolling has a lower limit.
        Assert.Equal(0.5f, field.autoScrollSpaceHeight);
        // With a single row the height is not taken over, so the 7 leaves the 1.2 in place. The
        // sweep then has no piles to move and must not log an error.
        field.multipleRows = false;
        field.SetParam("Height", 7);
        Assert.Equal(1.2f, field.containersSpaceHeight);
        field.OnSweepFieldMove(1);
        Assert.Empty(table.Errors);
    }

    /// <summary>A field 5 wide, at rest, of melds whose base pictures are <paramref name="pileWidth"/> wide.</summary>
    private (MeldFieldScript Field, MeldControllerScript[] Melds) Field(
        int[] cards, bool multipleRows = false, float pileWidth = 1.5f, int startPlace = -1)
    {
        // The field is inactive while it is filled, so it starts with its piles, arrows and
        // settings complete.
        var node = new Node("Field", active: false);
        var field = node.Add(new MeldFieldScript
        {
            baseSize = new Vector3(4, 2, 1),
            multipleRows = multipleRows,
            leftArrowObj = new Node("Left", node),
            rightArrowObj = new Node("Right", node),
        });
        var melds = cards.Select((count, place) =>
        {
            var meldNode = new Node("Meld");
            meldNode.Add<MoveAnimationScript>();
            var picture = new Node("Base", meldNode).Add(new SpriteRenderer { Size = new Vector2(pileWidth, 2) });
            var meld = meldNode.Add(new MeldControllerScript { myBaseSprite = picture, onNewCardInformOwner = true });
            // The cards go in before the meld has an owner, so filling it does not inform the
            // field.
            for (var i = 0; i < count; i++) table.Card().ChangeOwner(meld);
            meld.SetMyOwner(field);
            // Has to be known before AddCard, so that the field can treat this meld as the
            // starting place from the first layout on.
            if (place == startPlace) field.lastEmptyMeld = meld;
            field.AddCard(meld);
            return meld;
        }).ToArray();
        node.Active = true;
        table.Step();
        table.Settle();
        return (field, melds);
    }

    /// <summary>
    /// Compares pairs with a tolerance of 0.001 in both values.
    /// </summary>
    private sealed class NearPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.001f && MathF.Abs(x.Item2 - y.Item2) < 0.001f;

        /// <summary>
        /// Pairs that count as equal need equal hash codes, and with a tolerance only a constant
        /// can guarantee that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
