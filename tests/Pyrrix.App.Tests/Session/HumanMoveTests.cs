/*
 * Plays an offline game through pointer input and checks what the table shows against what the
 * mirror state holds. The constructor waits for the local turn, so every test starts with a move
 * allowed. Tests that need a certain kind of card draw until the hand has one, then drag it by its
 * free left edge. Table.MyCards reads the mirror's hand while Pile("Hand0").myCards reads the
 * displayed one, and several checks depend on that difference.
 */
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

/// <summary>The player moves with the pointer alone, against bots, at a table of three.</summary>
public sealed class HumanMoveTests : IDisposable
{
    private readonly GameTableFixture table = new(players: 3);

    public HumanMoveTests() => table.WaitForMyTurn();

    public void Dispose() => table.Dispose();

    [Fact]
    public void ALegalCardDraggedOntoThePileIsPlayed()
    {
        while (!table.MyCards.Exists(table.CanPlay)) DrawAndWait();
        var card = table.MyCards.Find(table.CanPlay);
        // Counted after the drawing loop, because every draw changes the size of the hand.
        var held = table.MyCards.Count;

        table.Drag(table.Grip(card), table.PointOf(table.Pile("DiscardPile")), frames: 20);
        table.WaitUntil(() => table.Mirror!.discardPile.cards.Contains(card), 10);

        Assert.Equal(held - 1, table.MyCards.Count);
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void ALegalCardHeldOverThePileShowsThePlayAndTakingItAwayUndoesIt()
    {
        while (!table.MyCards.Exists(table.CanPlay)) DrawAndWait();
        var card = table.MyCards.Find(table.CanPlay);
        var pile = table.Pile("DiscardPile");

        // The button stays down, so the card hovers over the pile without being dropped.
        table.Drag(table.Grip(card), table.PointOf(pile), frames: 20, release: false);
        table.Wait(0.5);
        // The hover already makes the pile the card's owner on screen, while the mirror's discard
        // pile must stay without it: this is a preview and not yet a move.
        Assert.Same(pile, table.ItemOf(card).GetCardScript()!.myOwner);
        Assert.DoesNotContain(card, table.Mirror!.discardPile.cards);

        // The far right edge at half height is away from the pile, which must be enough to cancel
        // the preview before the release.
        table.MovePointer(new Vector2(table.World.Viewport.Width * 0.9f, table.World.Viewport.Height * 0.5f));
        table.Wait(0.5);
        Assert.NotSame(pile, table.ItemOf(card).GetCardScript()!.myOwner);
        table.PointerUp();
        table.Wait(1);

        Assert.Contains(card, table.MyCards);
        Assert.True(table.MyTurn);
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void AnIllegalCardReturnsToTheHandAndNothingIsSent()
    {
        while (table.MyCards.TrueForAll(table.CanPlay)) DrawAndWait();
        var card = table.MyCards.Find(card => !table.CanPlay(card));
        // MyCards returns the mirror's own list, so a copy is taken; otherwise the comparison
        // below would hold the list against itself.
        var hand = table.MyCards.ToList();

        table.Drag(table.Grip(card), table.PointOf(table.Pile("DiscardPile")), frames: 20);
        // A refused card changes nothing that could be waited for, so a fixed time passes to let a
        // wrongly sent move show up.
        table.Wait(2);

        Assert.Equal(hand, table.MyCards);
        // A sent move would have replaced the turn event in the mirror.
        Assert.Equal(GAME_EVENT_PLAYER_TURN, table.Mirror!.presentationEvent.gameEventEnum);
        Assert.True(table.MyTurn);
    }

    [Fact]
    public void ATapOnTheDrawDeckDraws()
    {
        var held = table.MyCards.Count;

        table.Click(table.PointOf(table.Pile("DrawPile")));
        table.WaitUntil(() => table.MyCards.Count > held, 10);

        Assert.Empty(table.Errors);
    }

    [Fact]
    public void ACardDrawnWhileAnotherIsHeldLandsOnTopOfTheHand()
    {
        var hand = table.Pile("Hand0");
        var held = table.MyCards[1];
        var count = table.MyCards.Count;
        // The card is lifted to 35 % of the window height, straight above or below the middle of
        // the hand, and stays held while the draw arrives.
        table.Drag(table.Grip(held), table.PointOf(hand) with { Y = table.World.Viewport.Height * 0.35f }, frames: 20, release: false);

        // What the turn's time-out or a bot's card would bring: a draw that the player did not ask for.
        table.Presenter.SendDrawOrPassToLogic();
        // Waits on the displayed hand, which receives the card by its animation, and not on the
        // mirror.
        table.WaitUntil(() => hand.myCards.Count > count, 10);
        table.Wait(1);
        table.PointerUp();
        table.Wait(1);

        Assert.Equal(table.MyCards[^1].index, hand.myCards[^1].index);
        // Every card, the released one included, must have settled within 0.01 of the place that
        // its index in the hand calls for.
        Assert.All(hand.myCards.Index(), card =>
            Assert.True(Vector3.Distance(hand.CalcCardLocalPos(card.Index, true), card.Item.Node.LocalPosition) < 0.01f));
        Assert.Empty(table.Errors);
    }

    /// <summary>
    /// Draws once and waits until the player may move again. One draw may not bring the card that
    /// is sought, so the callers loop and test the hand afresh each time.
    /// </summary>
    private void DrawAndWait()
    {
        table.Click(table.PointOf(table.Pile("DrawPile")));
        table.WaitForMyTurn();
    }
}
