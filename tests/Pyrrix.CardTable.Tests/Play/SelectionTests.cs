/*
 * Checks how clicks and swipes select cards, and that the selected cards are the ones seen lifted.
 * The tests click or drag at points that a Table works out from the present places of its cards,
 * then compare Selected, which the controller reports, with Lifted, which is measured from
 * positions.
 */
namespace Pyrrix.CardTable.Tests.Play;

public class SelectionTests
{
    [Theory]
    [InlineData(7, 1280, 720)]
    [InlineData(7, 1900, 1500)]
    [InlineData(30, 1280, 720)]
    public void A_click_on_overlapping_cards_lifts_the_one_that_is_seen(int handSize, int width, int height)
    {
        using var table = new Table(handSize);
        table.Resize(width, height);
        // One table serves the four clicks, so each click also has to lower the card lifted before
        // it. Edge is asked anew each time, because the cards shift.
        foreach (var card in new[] { 0, 3, handSize - 2, 1 })
        {
            table.Click(table.Edge(card));
            table.AssertAtRest();
            Assert.Equal([card], table.Selected);
            Assert.Equal([card], table.Lifted);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_click_or_one_on_the_empty_table_lowers_the_card(bool onCard)
    {
        using var table = new Table();
        table.Click(table.Edge(2));
        table.Settle();
        // The height puts the click on the upper part of the lifted card.
        table.Click(onCard ? table.Edge(2, height: 0.6f) : table.EmptySpot);
        table.AssertAtRest();
        Assert.Empty(table.Selected);
        Assert.Empty(table.Lifted);
    }

    [Fact]
    public void A_click_on_the_discard_pile_plays_the_lifted_card_only_if_the_game_agrees()
    {
        using var table = new Table();
        // Card 3 is odd and is refused by the game, so 110 stays alone; card 4 is even and lands
        // on top of it.
        foreach (var card in new[] { 3, 4 })
        {
            table.Click(table.Edge(card));
            table.Click(table.At(table.Discard));
            table.AssertAtRest();
        }

        Assert.Equal([110, 4], Table.Order(table.Discard));
        Assert.Empty(table.Selected);
    }

    /// <summary>
    /// The selection is the range between the first card and the one now under the pointer. In the
    /// last case 3 to 6 gives 3, 4, 5, 6, and going on to 0 gives up 4 to 6 and takes 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5 }, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(new[] { 2, 3, 4, 5, 4, 3 }, new[] { 2, 3 })]
    [InlineData(new[] { 1, 6, 2 }, new[] { 1, 2 })]
    [InlineData(new[] { 3, 6, 0 }, new[] { 0, 1, 2, 3 })]
    public void A_swipe_selects_the_cards_it_skips_and_gives_them_up_on_the_way_back(int[] path, int[] expected)
    {
        using var table = new Table(swipeSelects: true);
        // The points are fixed by ToList before the pointer goes down, since cards lifted by the
        // swipe would move their edges.
        var points = path.Select(card => table.Edge(card)).ToList();
        table.PointerDown(points[0]);
        points.ForEach(table.MovePointer);
        table.PointerUp();
        table.AssertAtRest();
        Assert.Equal(expected, table.Selected);
        Assert.Equal(expected, table.Lifted);
    }

    [Fact]
    public void Dragging_the_strip_behind_a_large_hand_scrolls_it()
    {
        using var table = new Table(handSize: 26);
        var before = table.At(table.Card(13));
        var strip = table.Camera.WorldToScreen(table.Hand.Node.ToWorld(new Vector3(0, 1.3f, 0)));
        table.Drag(strip, strip + new Vector2(300, 0));
        table.AssertAtRest();
        // Card 13 must follow the 300 pixels to the right roughly, not exactly.
        Assert.InRange(table.At(table.Card(13)).X - before.X, 100, 400);
        Assert.Equal(Enumerable.Range(0, 26), Table.Order(table.Hand));
    }
}
