/*
 * Tests how the controller moves cards between plain containers: the flight and the turn on the
 * way, moves that take no time, batches, and the trial move of neighbouring cards. Each test lays
 * a source and a target, asks the table's controller for the move directly or through table.Move,
 * and checks ownership, picture and pose. Only the flight test steps through frames; the others
 * read the result right after the call. The nested Listener records the add and remove
 * announcements of a batch.
 */
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Control;

public sealed class CardMoveTests : IDisposable
{
    private readonly Tabletop table = new();

    public void Dispose() => table.Dispose();

    // A card that has to change sides is edge-on when it shows its new side: half way on a straight flight, at three
    // quarters on a deal, where the first half is the arc up to the deal point.
    [Theory]
    [InlineData(CardMoveType.STRAIGHT, true, 0.5f)]
    [InlineData(CardMoveType.STRAIGHT, false, -1)]
    [InlineData(CardMoveType.MIDDLE, true, 0.75f)]
    [InlineData(CardMoveType.MIDDLE, false, -1)]
    public void A_card_that_lands_on_its_other_side_turns_edge_on_on_the_way(CardMoveType type, bool hidden, float turnsAt)
    {
        table.Controller.cardDealMidPos = new Vector3(3, 4, 0);
        var source = table.Lay(new CardContainerScript(), 1);
        var target = table.Lay(new CardContainerScript { cardsHidden = hidden });
        target.Node.Position = new Vector3(6, 0, 0);
        var card = source.myCards[0];
        var width = card.Node.Scale.X;

        var start = Clock.Now;
        Assert.True(table.Controller.MoveCards(new CardMoveData(type, target, card.GetAnimScript()!, time: 1)));
        // A turnedAt of -1 means the back was never seen, which is what the rows with an open
        // target expect. The move lasts 1, so elapsed time equals the fraction of the flight.
        var (narrowest, turnedAt) = (width, -1f);
        while (card.GetAnimScript()!.IsRunning)
        {
            table.Step();
            narrowest = Math.Min(narrowest, card.Node.Scale.X);
            // Only the first frame that shows the back counts. The tolerance of 0.035 below allows
            // for the turn falling between two frames.
            if (turnedAt < 0 && Shown(card) == table.Back) turnedAt = Clock.Now - start;
        }

        Assert.Equal(turnsAt, turnedAt, 0.035f);
        // A turning card narrows to almost nothing, while a card that keeps its side must hold its
        // full width throughout.
        Assert.Equal(hidden ? 0 : width, narrowest, 0.05f);
        Assert.Equal(!hidden, card.GetCardScript()!.front);
        AssertNear(target.CalcCardGlobalPos(0, true), card.Node.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_without_time_lands_at_once_on_the_targets_side(bool hidden)
    {
        var source = table.Lay(new CardContainerScript(), 1);
        var target = table.Lay(new CardContainerScript { cardsHidden = hidden });
        target.Node.Position = new Vector3(6, 0, 0);
        var card = source.myCards[0];

        // No frame is stepped after this call, so new parent, picture, side flag and working
        // collider must all be in place when it returns.
        table.Move(card, target, time: 0);
        Assert.Same(target.Node, card.Node.Parent);
        Assert.Same(hidden ? table.Back : table.Faces[0], Shown(card));
        Assert.Equal(!hidden, card.GetCardScript()!.front);
        Assert.True(card.myCollider!.Enabled);
    }

    [Fact]
    public void A_batch_of_moves_is_announced_once_to_each_container()
    {
        var source = table.Lay(new Listener(), 3);
        var target = table.Lay(new Listener());
        // Clears whatever laying out the three cards announced, so that only the batch is
        // compared.
        source.Heard.Clear();
        // The target is listed once per card. ConvertAll builds a separate list, so cards leaving
        // source.myCards do not disturb the batch. Each side hears a single call, which carries
        // the last card, number 2.
        table.Controller.MoveCards(source.myCards.ConvertAll(card => card.GetAnimScript()!), [target, target, target]);

        Assert.Equal(["removed 2"], source.Heard);
        Assert.Equal(["added 2"], target.Heard);
        Assert.All(target.myCards, card => Assert.Same(source, card.lastAnimStartContainer));
    }

    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(8, 5, 3)]
    public void A_trial_move_takes_three_neighbouring_cards_when_the_source_has_them(int cards, int left, int moved)
    {
        var source = table.Lay(new CardContainerScript(), cards);
        var target = table.Lay(new CardContainerScript());
        // The order has to be taken before the move, since the source loses its cards.
        var before = Order(source);

        table.Controller.CardsToContainer(source, target);
        Assert.Equal(left, source.myCards.Count);
        Assert.Equal(moved, target.myCards.Count);
        // Neighbours in their old order form a substring: "4,5,6" is found in "0,1,2,3,4,5,6,7".
        // With at most eight cards every number is one digit, so a match cannot start inside a
        // longer number.
        if (moved > 0) Assert.Contains(string.Join(",", Order(target)), string.Join(",", before), StringComparison.Ordinal);
    }

    private sealed class Listener : CardContainerScript
    {
        public List<string> Heard { get; } = [];

        public override void OnCardAdded(BaseItemScript? card) => Heard.Add($"added {card?.index}");

        public override void OnCardRemoved(BaseItemScript? card) => Heard.Add($"removed {card?.index}");
    }
}
