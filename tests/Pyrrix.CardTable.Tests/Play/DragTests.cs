/*
 * Checks what a drag does to the hand and the discard pile: reordering, previews while hovering,
 * drops taken or refused, and drags crossed by updates, a clearing or a new deal. The tests steer
 * the pointer of a Table, read back orders, sounds and the calls noted by its ToyGame, and leave
 * the search for stray cards to AssertAtRest. Hover is the common way into a preview; it leaves
 * the pointer down, so the test has to go on and release it. ActAtRandom supplies the single
 * actions of the random run.
 */
using Pyrrix.CardTable.Building;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.CardTable.Tests.Play;

public class DragTests
{
    private static readonly int[] FullHand = [0, 1, 2, 3, 4, 5, 6];

    /// <summary>
    /// The dragged card takes the place of the card it is dropped on, and those between close up:
    /// with 1 dropped on 4, cards 2, 3 and 4 each move one place down and 1 comes to stand at place
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(1, 4, new[] { 0, 2, 3, 4, 1, 5, 6 })]
    [InlineData(5, 2, new[] { 0, 1, 5, 2, 3, 4, 6 })]
    public void Dragging_sideways_reorders_the_hand(int card, int onto, int[] expected)
    {
        using var table = new Table();
        table.Drag(table.At(table.Card(card)), table.At(table.Card(onto)), frames: 30);
        table.AssertAtRest();
        Assert.Equal(expected, Table.Order(table.Hand));
    }

    [Fact]
    public void Dragged_cards_follow_the_pointer_and_return_from_outside_the_window()
    {
        using var table = new Table(swipeSelects: true);
        table.Click(table.Edge(1));
        table.Settle();
        table.PointerDown(table.Edge(4));
        table.MovePointer(table.EmptySpot);
        table.Settle();
        // Card 1 was only selected and card 4 is the one pressed, yet both hang on the pointer,
        // because a drag takes the whole selection along.
        Assert.Equal([1, 4], table.Controller.GetDraggedCards());
        Assert.True(Vector2.Distance(table.EmptySpot, table.At(table.Card(1))) < 1);

        // This point lies outside the window, so no container is under the pointer and the game
        // hears OnNoTouchDragEnd, once for both cards.
        table.MovePointer(new Vector2(-300, 2000));
        table.PointerUp();
        table.AssertAtRest();
        Assert.Equal(FullHand, Table.Order(table.Hand));
        Assert.Equal(["dropped nowhere"], table.Game.Calls);
        Assert.Single(table.Sounds, "card-drop");

        // Both cards are still selected after their return, so this click takes 4 out and leaves
        // 1. Had the drop cleared the selection, the click would have given 4 instead.
        table.Click(table.Edge(4));
        Assert.Equal([1], table.Selected);
    }

    // The hand's own order is put back after each update of a drag; what was drawn meanwhile belongs on top of it.
    [Theory]
    [InlineData(UpdateType.MOVE, 1, false)]
    [InlineData(UpdateType.MOVE_DELAY, 3, false)]
    [InlineData(UpdateType.MOVE, 2, true)]
    public void Cards_drawn_during_a_drag_go_on_top_of_the_hand(UpdateType type, int drawn, bool overThePile)
    {
        using var table = new Table();
        // The first drag gives the hand an order that differs from the card numbers, 0 2 3 4 1 5
        // 6. Without it, a hand wrongly sorted by number would pass unnoticed.
        table.Drag(table.At(table.Card(1)), table.At(table.Card(4)), frames: 30);
        table.Drag(table.Edge(2), overThePile ? table.At(table.Discard) : table.EmptySpot, frames: 6, release: false);
        table.Settle();

        int[] cards = [.. Enumerable.Range(100, drawn)];
        // Old records of the drawn cards are left out, so that each card has one record in the new
        // list and that one names the hand.
        var others = table.Game.previousUpdateData.simpleCardsList!.Where(record => !cards.Contains(record.index));
        table.Game.Post(type, [.. others, .. ToyGame.Records(ToyGame.Hand, cards)]);
        table.Settle();
        // Leaving the pile before letting go ends a preview, so card 2 goes back to the hand and
        // is not played.
        table.MovePointer(table.EmptySpot);
        table.PointerUp();

        table.AssertAtRest();
        Assert.Equal([0, 2, 3, 4, 1, 5, 6, .. cards], Table.Order(table.Hand));
    }

    [Fact]
    public void A_drag_let_go_at_once_leaves_the_card_touchable_in_its_place()
    {
        using var table = new Table();
        table.PointerDown(table.Edge(3));
        table.MovePointer(table.EmptySpot);
        table.PointerUp();
        table.AssertAtRest();
        Assert.Equal([3], table.Selected);

        // The click takes the selection back, which proves that the card reacts to touch again
        // where it is now.
        table.Click(table.Edge(3));
        Assert.Empty(table.Selected);
    }

    // Each kind of update leaves another state for the end of the preview to send again.
    [Theory]
    [InlineData(UpdateType.MOVE)]
    [InlineData(UpdateType.DEAL_ALT)]
    [InlineData(UpdateType.MOVE_SHUFFLE)]
    [InlineData(UpdateType.ADD_CARDS)]
    [InlineData(UpdateType.REMOVE_CARDS)]
    public void Hovering_previews_a_play_and_leaving_undoes_it(UpdateType lastUpdate)
    {
        using var table = new Table();
        table.Game.Post(lastUpdate, ToyGame.Records(ToyGame.DrawPile, 109));
        table.Settle();
        // Counted after the update, because adding or removing cards may itself change the number;
        // undoing the preview must not change it again.
        var cards = table.Controller.Cards.Count();

        Hover(table, 2);
        Assert.Equal([110, 2], Table.Order(table.Discard));
        Assert.Same(table.Discard.Node, table.Card(2).Node.Parent);

        // From here on only the sounds of the undoing are kept. If the last update was a shuffle,
        // sending its state again must not be heard as another shuffle.
        table.Sounds.Clear();
        table.MovePointer(table.EmptySpot);
        table.Settle();
        Assert.Equal([110], Table.Order(table.Discard));
        Assert.True(Vector2.Distance(table.EmptySpot, table.At(table.Card(2))) < 1);

        table.PointerUp();
        table.AssertAtRest();
        Assert.Equal(FullHand, Table.Order(table.Hand));
        Assert.Equal(cards, table.Controller.Cards.Count());
        Assert.Equal(["preview", "DRAG_OUTSIDE", "dropped nowhere"], table.Game.Calls);
        Assert.DoesNotContain("card-shuffle", table.Sounds);
    }

    /// <summary>
    /// The frames run from a release right after the drag to one long after the preview has landed.
    /// With the wall, the card is let go over the empty spot and still ends on the discard pile,
    /// since TryPlay sends the cards there for either container.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(40, false)]
    [InlineData(40, true)]
    public void A_drop_puts_the_card_on_top_however_long_it_hovered(int frames, bool onWall)
    {
        using var table = new Table();
        if (onWall)
        {
            var wall = TablePieces.PreviewWall(null, new Vector2(14, 4));
            (wall.index, wall.Node.Active) = (ToyGame.Wall, true);
        }

        table.Drag(table.Edge(2), onWall ? table.EmptySpot : table.At(table.Discard), frames: 4, release: false);
        table.Step(frames);
        table.PointerUp();
        table.AssertAtRest();
        Assert.Equal([110, 2], Table.Order(table.Discard));
        // The camera looks from negative Z, so the smaller Z is nearer to it and card 2 is seen
        // above 110.
        Assert.True(table.Card(2).Node.Position.Z < table.Card(110).Node.Position.Z);
        // No end of the preview is noted here, because the accepted click turns it into the play.
        Assert.Equal(["preview", $"click {(onWall ? ToyGame.Wall : ToyGame.Discard)}"], table.Game.Calls);
    }

    /// <summary>
    /// Card 3 is odd, so TryPlay turns it down on entering and no preview comes before the click.
    /// Card 2 is even and is previewed even with TakesDrops off, which only the click looks at; the
    /// refusal then ends the preview with TOUCH_END.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "click 1" })]
    [InlineData(2, new[] { "preview", "click 1", "TOUCH_END" })]
    public void A_refused_drop_returns_to_the_hand(int card, string[] calls)
    {
        using var table = new Table();
        table.Game.TakesDrops = false;
        Hover(table, card);
        table.PointerUp();
        table.AssertAtRest();
        // Sorted before comparing, so the test asks that all seven cards are back and not at which
        // places.
        Assert.Equal(FullHand, Table.Order(table.Hand).Order());
        Assert.Equal(calls, table.Game.Calls);
    }

    [Fact]
    public void A_refused_drag_is_asked_for_once_and_leaves_the_card_in_the_hand()
    {
        using var table = new Table();
        table.Game.AllowsDrag = false;
        Hover(table, 2);
        Assert.Empty(table.Controller.GetDraggedCards());
        table.PointerUp();
        table.AssertAtRest();
        Assert.Equal(["drag refused"], table.Game.Calls);
    }

    [Fact]
    public void A_hover_while_updates_wait_leaves_no_preview_behind()
    {
        using var table = new Table();
        // Two delays are needed: the first starts at once and keeps the table busy, the second
        // stays in the queue, so the hover falls in a time when updates are waiting.
        table.Game.Post(UpdateType.DELAY, null);
        table.Game.Post(UpdateType.DELAY, null);
        table.Drag(table.Edge(2), table.At(table.Discard), release: false);
        table.MovePointer(table.EmptySpot);
        table.PointerUp();
        table.AssertAtRest();
        Assert.Equal(FullHand, Table.Order(table.Hand));
    }

    [Fact]
    public void A_table_at_rest_or_with_a_card_held_still_allocates_nothing()
    {
        using var table = new Table();
        Assert.Equal(0, BytesAllocatedInASecond());
        table.Drag(table.Edge(2), table.EmptySpot, release: false);
        // The card must have come to rest under the pointer first, or the measurement would
        // include its flight.
        table.Settle();
        Assert.Equal(0, BytesAllocatedInASecond());

        // The least of three seconds: on a busy machine a piece of the table that another thread prepares can arrive in
        // any one of them, once, while a cost of every frame shows in all three.
        long BytesAllocatedInASecond()
        {
            var least = long.MaxValue;
            for (var second = 0; second < 3; second++)
            {
                // This counter covers the current thread alone, so work done on other threads does
                // not enter the difference.
                var before = GC.GetAllocatedBytesForCurrentThread();
                table.Step(60);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }

            return least;
        }
    }

    [Fact]
    public void The_table_can_be_cleared_and_dealt_again_under_a_drag()
    {
        using var table = new Table();
        Hover(table, 2);
        table.Game.Post(UpdateType.CLEAR, null);
        // The pointer is still down from the hover, and the new deal has a card 2 again. The old
        // drag must neither take hold of the new card nor bring the previewed one back to the
        // discard pile.
        table.StartGame(ToyGame.Records(ToyGame.Hand, 2, 4));
        table.Settle();
        table.MovePointer(table.EmptySpot);
        table.PointerUp();
        table.AssertAtRest();
        Assert.Equal([2, 4], Table.Order(table.Hand));
        Assert.Empty(table.Discard.myCards);
    }

    /// <summary>
    /// The seed fixes both the table and the 150 actions, so a failing seed can be run again alone.
    /// Even seeds select by swiping, odd ones do not.
    /// </summary>
    [Fact]
    public void No_mix_of_gestures_and_updates_leaves_a_card_stuck() => Assert.All(Enumerable.Range(0, 40), seed =>
    {
        using var table = new Table(handSize: 12, swipeSelects: seed % 2 == 0);
        var random = new Random(seed);
        for (var step = 0; step < 150; step++) ActAtRandom(table, random);
        // The last action may have left the pointer down, and AssertAtRest does not accept a card
        // that is still dragged.
        table.PointerUp();
        table.Step();
        table.AssertAtRest();
    });

    private static void Hover(Table table, int card)
    {
        table.Drag(table.Edge(card), table.At(table.Discard), frames: 4, release: false);
        table.Settle();
    }

    /// <summary>
    /// Does one of twelve equally likely picks. The card is drawn from 0 to 11 and so fits the hand
    /// of twelve that the caller deals; Edge finds it wherever it lies by now, even on the discard
    /// pile.
    /// </summary>
    private static void ActAtRandom(Table table, Random random)
    {
        var card = random.Next(12);
        switch (random.Next(12))
        {
            case 0 or 1: table.PointerDown(table.Edge(card)); break;
            case 2: table.PointerUp(); break;
            case 3 or 4: table.MovePointer(table.Edge(card)); break;
            case 5 or 6: table.MovePointer(table.At(table.Discard)); break;
            case 7: table.MovePointer(table.EmptySpot); break;
            // The new list is built on that of the previous update, so it is posted only with
            // nothing waiting. Otherwise the pick falls through to the default and some frames
            // pass, possibly none.
            case 8 when table.Game.pendingUpdates.Count == 0:
                // A card of the first twelve is put back into the hand, even if it is being
                // dragged or was played, together with one from the draw pile.
                int[] drawn = [card, 100 + random.Next(10)];
                var others = table.Game.previousUpdateData.simpleCardsList!.Where(record => !drawn.Contains(record.index));
                table.Game.Post(UpdateType.MOVE_DELAY, [.. others, .. ToyGame.Records(ToyGame.Hand, drawn)]);
                break;
            default: table.Step(random.Next(12)); break;
        }
    }
}
