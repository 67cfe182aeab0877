/*
 * Exercises the containers that stack cards: deck, drag pile and discard pile, with hands as the
 * targets of a deal. Tests lay a container on the table, start a shuffle, deal or move, let table
 * time pass, and then compare card order, poses and shown pictures. Order lists the cards by
 * number from the start of the container's list to its end, and the end of the list is the top of
 * the pile.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Containers;

public sealed class PileTests : IDisposable
{
    private readonly Tabletop table = new();

    public void Dispose() => table.Dispose();

    [Theory]
    [InlineData(10, 0.04f, 0.45f, 1.04f)]
    [InlineData(24, 0.05f, -0.23f, 1.05f)]
    [InlineData(40, 0.06f, -1.95f, 1.06f)]
    public void The_steps_of_a_pile_blend_with_its_size(int cards, float x, float z, float scale)
    {
        var deck = table.Lay(
            new DeckControllerScript { cardsSmallGroupNr = 2, cardsBigGroupNr = 6, cardsBigZDiff = -0.05f }, cards);

        // Spread over the cards below the top one, the expected z is 9 * 0.05, 23 * -0.01 and 39 *
        // -0.05, so the largest pile has reached cardsBigZDiff.
        AssertNear(new Vector3(x, 0, z), deck.myCards[^1].Node.Position);
        AssertNear(new Vector3(scale), deck.myCards[^1].Node.Scale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(30)]
    public void A_shuffle_flies_cards_out_and_ends_in_time_with_every_card_in_its_place(int cards)
    {
        var deck = table.Lay(new DeckControllerScript { cardsHidden = true }, cards);
        deck.ShuffleCards(null, 1);
        var farthest = 0f;
        // The poses are checked right after this loop without settling, so the shuffle has to
        // finish within these frames.
        for (var frame = 0; frame < 57; frame++)
        {
            table.Step();
            foreach (var card in deck.myCards) farthest = Math.Max(farthest, card.Node.Position.XY().Length());
        }

        Assert.Equal(cards > 1, farthest > 1.8f);
        // Sorting the numbers shows that no card was lost or doubled. Two cards may well come back
        // in their old order, so a changed order is demanded only above two.
        Assert.Equal(Enumerable.Range(0, cards), Order(deck).Order());
        if (cards > 2) Assert.NotEqual(Enumerable.Range(0, cards), Order(deck));
        Assert.All(deck.myCards, card => Assert.True(deck.DoesCardHaveProperValues(card, 0.001f, 0.001f, 0.001f)));
        Assert.Equal(deck.myCards, deck.myCards.OrderBy(card => card.Node.Position.Z));
    }

    [Fact]
    public void A_dictated_shuffle_puts_its_cards_on_top_and_drops_strangers()
    {
        var pile = table.Lay(new DragPileControllerScript { useCalcCardHidden = true }, 4);
        // Cards 2 and 0 end on top in the order given, so 0 is topmost, while 1 and 3 keep their
        // order below. The foreign card is also taken out of the caller's own list, which shrinks
        // to two.
        List<BaseItemScript> top = [pile.myCards[2], table.Card(), pile.myCards[0]];
        pile.ShuffleCards(top, 1);
        table.Wait(1);

        Assert.Equal([1, 3, 2, 0], Order(pile));
        Assert.Equal([table.Back, table.Back, table.Back, table.Faces[0]], pile.myCards.Select(Shown));
        Assert.Equal(2, top.Count);
        Assert.Single(table.Warnings, line => line.Contains("not present in this pile", StringComparison.Ordinal));
    }

    [Fact]
    public void A_deal_fills_the_hands_from_the_top_until_the_pile_runs_out()
    {
        table.Controller.dealCardsPerHand = 3;
        var deck = table.Lay(new DeckControllerScript { cardsHidden = true });
        deck.InitWithCards([.. Enumerable.Range(0, 7).Select(_ => table.Card().Node)]);
        List<HandControllerScript> hands = [.. Enumerable.Range(0, 3).Select(_ => table.Lay(new HandControllerScript()))];

        // Three hands of three want nine cards but only seven exist, so the last hand gets one.
        // The second call comes before the first deal has played out; it returns 0 and must not
        // disturb the hands.
        Assert.Equal(8, deck.DealAllCards(hands));
        Assert.Equal(0, deck.DealAllCards(hands));
        table.Wait(8.1);

        Assert.Equal([[6, 5, 4], [3, 2, 1], [0]], hands.Select(Order));
        Assert.Same(table.Faces[0], Shown(hands[2].myCards[0]));
        Assert.False(deck.isBusy);
    }

    [Fact]
    public void The_lowest_wild_card_played_onto_the_discard_pile_sticks_out()
    {
        var discard = table.Lay(new DiscardControllerScript(), 1);
        CardScript[] wild = [table.Card(), table.Card()];
        foreach (var card in wild)
        {
            card.wildCard = true;
            table.Move(card, discard);
        }

        table.Settle();
        // Only the first wild card is turned by 90 degrees; the one above it lies straight. Once
        // the first leaves, the other becomes the lowest wild card and must turn in its place.
        Assert.Equal([0, 90, 0], discard.myCards.Select(card => MathF.Round(card.Node.Angles.Z)));
        AssertNear(new Vector3(1, 1, 1.05f), wild[0].Node.Position);

        table.Move(wild[0], table.Lay(new HandControllerScript()));
        table.Settle();
        Assert.Equal(90, wild[1].Node.Angles.Z, 0.01f);
    }
}
