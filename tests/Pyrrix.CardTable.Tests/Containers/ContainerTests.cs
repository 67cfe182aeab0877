/*
 * Checks the behaviour shared by card containers: order, selection, flips and flights of cards,
 * pointer geometry and the counter. Tests lay a container with a number of cards on the table,
 * call it, let the animations settle, and compare either the card ids in order, through Order, or
 * the cards' poses with the places the container computes for them. Listener stands in where the
 * callbacks matter. The table is created anew for each case and disposed after it.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Containers;

public sealed class ContainerTests : IDisposable
{
    private readonly Tabletop table = new();

    public void Dispose() => table.Dispose();

    /// <summary>
    /// The third card keeps the default sort value and goes below the two with 5, which stay in the
    /// order they were added: 2, 0, 1. The first "empty" in either log is heard before anything is
    /// added. Three cards added or removed in one call give one notice each to the pile and to its
    /// owner.
    /// </summary>
    [Fact]
    public void A_batch_is_announced_once_and_sorted_stably()
    {
        var owner = table.Lay(new Listener());
        var pile = table.Lay(new Listener { cardsInOrder = true, onNewCardInformOwner = true, myOwner = owner });
        owner.AddCard(pile, gonnaAddMore: true);
        List<CardScript> cards = [table.Card(), table.Card(), table.Card()];
        cards[0].sortValue = cards[1].sortValue = 5;

        pile.AddCards(cards);
        Assert.Equal([2, 0, 1], Order(pile));
        pile.RemoveCards(cards);

        Assert.Equal(["empty", "filled", "empty"], pile.Heard);
        Assert.Equal(["empty", "filled", "child 0 received", "child 0 removed"], owner.Heard);
    }

    /// <summary>
    /// Cards keep their order in the container, not the order in which they were chosen: 4 and 1
    /// moved by -3 end as 1, 4. A block that would pass an end is pressed against it, so 0 and 2
    /// moved by 9 land in the last two places, and 3 and 4 already there stay put.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 1, new[] { 0, 3, 1, 2, 4 })]
    [InlineData(new[] { 3, 4 }, 1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 4, 1 }, -3, new[] { 1, 4, 0, 2, 3 })]
    [InlineData(new[] { 0, 2 }, 9, new[] { 1, 3, 4, 0, 2 })]
    public void Chosen_cards_move_together_and_close_up_at_the_ends(int[] chosen, int places, int[] order)
    {
        var hand = table.Lay(new HandControllerScript(), 5);
        hand.MoveChosenCards([.. chosen], places);
        table.Settle();

        Assert.Equal(order, Order(hand));
        AssertAllInPlace(hand);
    }

    /// <summary>
    /// The noted numbers may clash or point past the end, and every card must still be there once.
    /// With 1, 0, 1, 4 cards 0 and 2 both claim place 1, and card 0 gets it. With 9, 9, 9, 0 the
    /// result is 3, 2, 0, 1, which is not the 3, 0, 1, 2 that a stable sort would give.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2, 1, 0 }, new[] { 3, 2, 1, 0 })]
    [InlineData(new[] { 1, 0, 1, 4 }, new[] { 1, 0, 2, 3 })]
    [InlineData(new[] { 9, 9, 9, 0 }, new[] { 3, 2, 0, 1 })]
    public void A_noted_order_is_restored_without_losing_a_card(int[] noted, int[] order)
    {
        var pile = table.Lay(new CardContainerScript(), 4);
        for (var i = 0; i < noted.Length; i++) pile.myCards[i].lastReArrangePosNr = noted[i];
        pile.ApplyCardsLastReArrangePosOrder(false);

        Assert.Equal(order, Order(pile));
    }

    [Fact]
    public void An_imposed_order_goes_on_top_and_can_fetch_cards_from_elsewhere()
    {
        var pile = table.Lay(new CardContainerScript(), 4);
        var other = table.Lay(new CardContainerScript(), 1);
        List<BaseItemScript> order = [pile.myCards[2], other.myCards[0], pile.myCards[0]];

        // Cards that are not listed stay below in their old order, and the listed ones follow on
        // top. Card 4 lies in the other container and is passed over here; the second call fetches
        // it to its listed place between 2 and 0.
        pile.SetCardsOrder(order, moveIfNotPresent: false);
        Assert.Equal([1, 3, 2, 0], Order(pile));
        pile.SetCardsOrder(order, moveIfNotPresent: true);
        Assert.Equal([1, 3, 2, 4, 0], Order(pile));
        Assert.Empty(other.myCards);

        // Making card 4 wild sends it to the start, giving 4, 1, 3, 2, 0. Card 1 then goes to the
        // end, which is the top.
        order[1].GetCardScript()!.wildCard = true;
        pile.GetWildCardsToListStart();
        pile.GetCardToTop(1, animatedReArrange: false);
        Assert.Equal([4, 3, 2, 0, 1], Order(pile));
        pile.SwapMyCardsIndexes(0, 4);
        // Index 5 is past the end of five cards, so this swap changes nothing; the order below
        // comes from the swap of 0 and 4 alone.
        pile.SwapMyCardsIndexes(1, 5);
        Assert.Equal([1, 3, 2, 0, 4], Order(pile));
    }

    [Fact]
    public void Selected_cards_stand_out_and_a_selected_pile_stands_for_its_top_card()
    {
        var hand = table.Lay(
            new HandControllerScript { useSelectionExtraOffset = true, selectionExtraOffset = Vector3.UnitY }, 3);
        // The dragged card is left out of the selection, so just cards 1 and 2 are selected.
        hand.myCards[0].SetIsDragged(true);
        hand.SetAllChildrenSelected(true, includeDragged: false);
        table.Settle();
        Assert.Equal([1, 2], hand.GetSelectedItemIds());
        // The middle card of three rests at a height of 0.46, and the selection offset adds 1.
        Assert.Equal(1.46f, hand.myCards[1].Node.Position.Y, 0.001f);

        // With this flag a selected pile reports its top card as the selected item. The card
        // itself is not selected, so the list of ids stays empty.
        var pile = table.Lay(new CardContainerScript { useGetCardsTreatedAsSelectedWhenThisIsSelected = true }, 2);
        pile.SetSelected(true);
        Assert.Equal([pile.myCards[1]], pile.GetSelectedItems());
        Assert.Empty(pile.GetSelectedItemIds());
    }

    /// <summary>
    /// For the type that spans top and bottom card, three cards lie 1.6 apart from first to last
    /// and the frame adds 2, giving 3.6. Without cards that 2 remains. The other types leave the
    /// node's width at 1, and none may log an error when there is no card to fit.
    /// </summary>
    [Theory]
    [InlineData(SelectionType.TOP_AND_BOT_CARD, 3, 3.6f)]
    [InlineData(SelectionType.TOP_AND_BOT_CARD, 0, 2)]
    [InlineData(SelectionType.TOP_CARD_JUST_POSITION, 0, 1)]
    [InlineData(SelectionType.ASSIGN_BOT_CARDS_POS_ROT_SCALE, 0, 1)]
    public void The_selection_node_fits_the_cards_even_when_there_are_none(SelectionType type, int cards, float width)
    {
        var hand = table.Lay(new HandControllerScript { selectionType = type }, cards);
        hand.selectionObj = new Node("Selection", hand.Node, active: false);
        hand.selectionObj.Add<MoveAnimationScript>();

        hand.SetSelected(true);
        hand.ReArrangeCardsAnimated(false, -1, false, false, false);
        table.Settle();

        Assert.Equal(width, hand.selectionObj.LocalScale.X, 0.001f);
        Assert.Empty(table.Errors);
    }

    /// <summary>
    /// The turn takes one second. Just before the middle the card is almost edge on and still shows
    /// its face; the picture may change only there, where the swap cannot be seen. The two waits
    /// look at 0.47 and 0.57, on either side of it.
    /// </summary>
    [Fact]
    public void A_card_on_the_wrong_side_narrows_and_turns_over_half_way()
    {
        var hand = table.Lay(new HandControllerScript(), 1);
        var card = hand.myCards[0].GetCardScript()!;
        hand.cardsHidden = true;
        hand.ReArrangeOneCardAnimated(0, 1, false);

        table.Wait(0.47);
        Assert.Same(table.Faces[0], Shown(card));
        Assert.InRange(card.Node.Scale.X, 0, 0.05f);
        table.Wait(0.1);
        Assert.Same(table.Back, Shown(card));
        table.Settle();
        Assert.False(card.front);
        AssertAllInPlace(hand);
    }

    [Fact]
    public void A_card_in_flight_lands_on_time_in_its_new_place_and_can_be_touched_again()
    {
        var hand = table.Lay(new HandControllerScript { onReArrangeUpdateCardColliders = false }, 1);
        var card = table.Card();
        table.Move(card, hand, time: 1);
        table.Wait(0.4);

        // A second card makes the hand give the first one a new place in mid-flight. The
        // rearrangement asks for 0.1 seconds, but the flying card must keep its own landing time
        // of 1: at 0.9 it still cannot be touched, and at 1.05 it can.
        table.Card().ChangeOwner(hand);
        hand.ReArrangeCardsAnimated(false, 0.1f, true, false, false);
        table.Wait(0.5);
        Assert.Equal(ColliderState.DISABLED, card.GetTouchColliderState());
        table.Wait(0.15);

        Assert.Equal(ColliderState.ENABLED, card.GetTouchColliderState());
        AssertAllInPlace(hand);
    }

    [Fact]
    public void A_flip_restarts_an_animation_that_has_no_frame_to_turn_in()
    {
        var hand = table.Lay(new HandControllerScript(), 1);
        hand.ReArrangeOneCardAnimated(0, 0, false);
        // A rearrangement of zero length leaves a single frame, and a flip needs a moment half way
        // to change the picture. The next call therefore cannot reuse this animation, although the
        // card does not have to move.
        Assert.Single(hand.myCards[0].GetAnimScript()!.keyFrames);

        hand.cardsHidden = true;
        hand.ReArrangeOneCardAnimated(0, 0.2f, false);
        table.Settle();

        Assert.Same(table.Back, Shown(hand.myCards[0]));
    }

    /// <summary>
    /// The progress is the pointer's travel along the given direction, here y, so the 7 on x has no
    /// effect. It scales the largest offset of 2 on x. Without exceed it is held at 1, and at -1
    /// where negative travel is allowed; without negative it stops at 0, even when exceed is set.
    /// </summary>
    [Theory]
    [InlineData(-3, false, true, 0)]
    [InlineData(-3, true, false, -1)]
    [InlineData(-3, true, true, -3)]
    [InlineData(0.5f, false, false, 0.5f)]
    [InlineData(3, false, false, 1)]
    public void The_draw_offset_follows_the_pointer_within_its_limits(float travel, bool negative, bool exceed, float progress)
    {
        var offset = table.Lay(new CardContainerScript())
            .GetExtraDrawOffset(Vector3.Zero, new Vector3(7, travel, 0), Vector3.UnitY, new Vector3(2, 0, 0), negative, exceed);

        AssertNear(new Vector3(2 * progress, 0, 0), offset);
    }

    /// <summary>
    /// Cards lie 0.8 apart, so among five x = -0.7 is nearest to place 1 at -0.8. A point half way
    /// between two cards goes to the higher place, and an empty hand answers -1. When places beyond
    /// the ends are allowed, -2.4 is one step past the first card, and a far point is limited to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, -1)]
    [InlineData(2, 0, false, 1)]
    [InlineData(5, -0.7f, false, 1)]
    [InlineData(5, 9, false, 4)]
    [InlineData(5, 9, true, 6)]
    [InlineData(5, -2.4f, true, -1)]
    public void The_nearest_place_is_found(int cards, float x, bool beyondEnds, int place)
    {
        var hand = table.Lay(
            new HandControllerScript { cardIdCanExceedCardIds = beyondEnds, cardYDiff = 0, cardYDiffPerCard = 0 }, cards);

        Assert.Equal(place, hand.GetIdOfCardClosestToPos(new Vector3(x, 0, 0)));
    }

    /// <summary>
    /// At scale 2 the x distance of 2 reaches 4, so 3.9 still gives false; true means the distance
    /// has been exceeded. The z of 5 plays no part because includeZ is off.
    /// </summary>
    [Fact]
    public void The_swipe_zone_scales_with_the_container_and_is_shifted_by_its_centre()
    {
        var hand = table.Lay(new HandControllerScript { selectionSweepDist = new(2, 1, 0), selectionSweepCenter = new(0, 1, 0) });
        hand.Node.LocalScale = new Vector3(2);

        Assert.False(hand.CheckSweepDistance(new Vector3(3.9f, 2.9f, 5), includeZ: false));
        Assert.True(hand.CheckSweepDistance(new Vector3(0, -1, 0), includeZ: false));
        Assert.True(hand.CheckSweepDistance(Vector3.Zero, new Vector3(2, 0, 0), includeZ: false));
    }

    /// <summary>
    /// A null text stands for a counter that is not shown. An empty pile hides its counter unless
    /// the first counter is always used, which then reads 0.
    /// </summary>
    [Theory]
    [InlineData(9, CounterApplyType.USE_PROPER_COUNTER, "9")]
    [InlineData(0, CounterApplyType.USE_PROPER_COUNTER, null)]
    [InlineData(0, CounterApplyType.ALWAYS_USE_FIRST_COUNTER, "0")]
    [InlineData(9, CounterApplyType.DONT_DISPLAY_COUNTER, null)]
    public void The_pile_counter_counts_and_rides_on_the_top_card(int cards, CounterApplyType method, string? text)
    {
        table.Controller.defaultCounterDisplay = 1;
        var pile = table.Lay(new DeckControllerScript { countersDisplayMethod = method }, cards);
        var node = new Node("Counter", pile.Node);
        node.Add<MoveAnimationScript>();
        pile.myCounters = [new() { baseObj = node, counter = node.Add<WorldText>(), counterPos = CardOrientType.WITH_TOP_CARD }];
        pile.UpdateUI(animated: true);
        table.Settle();

        Assert.Equal(text, node.Active ? node.Get<WorldText>()!.Text : null);
        if (text == "9") AssertNear(new Vector3(0.02f, 0, -0.6f), node.LocalPosition);
    }

    /// <summary>
    /// Compares the cards with the places the container itself computes, so it proves that they
    /// have arrived, not that the layout is right. It also passes for a container without cards.
    /// </summary>
    private static void AssertAllInPlace(CardContainerScript container) =>
        Assert.All(container.myCards, card => Assert.True(container.DoesCardHaveProperValues(card, 0.001f, 0.001f, 0.001f)));

    /// <summary>
    /// Writes down the container's callbacks in the order they come, so a test can check both their
    /// number and their sequence.
    /// </summary>
    private sealed class Listener : CardContainerScript
    {
        public List<string> Heard { get; } = [];

        public override void OnBecomeFilled() => Heard.Add("filled");

        public override void OnBecomeEmpty() => Heard.Add("empty");

        public override void OnChildCardReceived(int senderId) => Heard.Add($"child {senderId} received");

        public override void OnChildCardRemoved(int senderId) => Heard.Add($"child {senderId} removed");
    }
}
