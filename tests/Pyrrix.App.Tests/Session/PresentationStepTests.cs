/*
 * Feeds hand-made simulation events to the step methods of PresentationLogic and checks how they
 * change the GameState mirror. The presenter hangs on a node without a card table, so a test plays
 * the table's part by calling OnCardAnimationEnd itself. Hands are addressed by deck id, where 2,
 * 3 and 4 mean hands[0], hands[1] and hands[2]. A step also leaves its event in the mirror's
 * presentationEvent, whose card count shows whether the step has been answered.
 */
using Pyrrix.App.Session.Mirror;
using Pyrrix.App.Session.Presenter;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Testing;
using static Pyrrix.Simulation.Cards.CardRankEnum;
using static Pyrrix.Simulation.Cards.CardSuitEnum;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

/// <summary>The steps change the mirror as the simulation's events say; without a card table nothing is posted.</summary>
public sealed class PresentationStepTests : IDisposable
{
    /// <summary>
    /// The two queens share rank and suit and differ only in their deck, so only the index tells
    /// them apart.
    /// </summary>
    private static readonly Card QueenOfHearts = Of(QUEEN, HEARTS), SecondQueenOfHearts = Of(QUEEN, HEARTS, CardDeckNumberEnum.SECOND_DECK);
    private static readonly Card Two = Of(TWO, CLUBS), Three = Of(THREE, CLUBS), Four = Of(FOUR, CLUBS), Five = Of(FIVE, CLUBS);

    private readonly Driver world = new();
    private readonly PresentationLogic presenter;
    private readonly GameState mirror = new();

    public PresentationStepTests()
    {
        presenter = new Node("Presenter").Add(new PresentationLogic());
        // Creates the three hands that the tests index, so it must come before any of them fills a
        // pile.
        mirror.SetNoOfPlayers(3);
        presenter.currGameState = mirror;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACardMovedToItsOwnPileGoesToTheEndAndOneFromElsewhereIsAdded()
    {
        var hand = mirror.hands[0];
        hand.cards.AddRange([Two, Three]);

        PresentationLogic.SendCardToDeck(Two, hand, hand);
        // Four was never put into the deck, so a source pile that lacks the card must not stop it
        // from arriving.
        PresentationLogic.SendCardToDeck(Four, mirror.deck, hand);

        Assert.Equal([Three, Two, Four], hand.cards);
        // Three is skipped because it was put into the list directly. Only cards that went through
        // SendCardToDeck get their containerIndex set.
        Assert.All(hand.cards.Skip(1), card => Assert.Equal(hand.deckId, card.containerIndex));
    }

    [Fact]
    public void OfTwoEqualCardsOnlyTheOneOfThatDeckLeaves()
    {
        var hand = mirror.hands[0];
        hand.cards.AddRange([QueenOfHearts, SecondQueenOfHearts]);

        PresentationLogic.SendCardToDeck(QueenOfHearts, hand, mirror.discardPile);

        // Compared by index, since rank and suit would not show which of the two queens stayed.
        Assert.Equal([SecondQueenOfHearts.index], hand.cards.Select(card => card.index));
    }

    [Fact]
    public void TheShuffleReplacesTheDeckWithTheEventsCardsInOrder()
    {
        mirror.deck.cards.AddRange([Two, Three, Four]);

        presenter.CreateShuffleGameState(Event(GAME_EVENT_SHUFFLE_DECK, 0, Five, Three));

        // The old deck is dropped entirely: Two and Four vanish although the event does not name
        // them, and Five appears although the deck never held it.
        Assert.Equal([Five, Three], mirror.deck.cards);
    }

    [Fact]
    public void DealingToASeatChangesTheMirrorAndWaitsForTheDealToShowIt()
    {
        mirror.deck.cards.AddRange([Two, Three, Four]);

        // Deck id 3 is hands[1]. Two and Four are taken from either end of the deck, which leaves
        // Three.
        presenter.CreateDealCardsToPlayerState(Event(GAME_EVENT_DEAL_CARDS_TO_PLAYER, 3, Two, Four));

        Assert.Equal([Three], mirror.deck.cards);
        Assert.Equal([Two, Four], mirror.hands[1].cards);
        Assert.Equal(GAME_EVENT_DEAL_CARDS_TO_PLAYER, mirror.presentationEvent.gameEventEnum);
    }

    /// <summary>
    /// In this row the first deck count is 2, so Two and Three go from hands[0] to hands[2] and the
    /// remaining Five comes back. That leaves Four, Five in the first hand and Two, Three in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { TWO, THREE, FIVE }, new[] { FOUR, FIVE }, new[] { TWO, THREE })]
    [InlineData(0, new[] { FIVE }, new[] { TWO, THREE, FOUR, FIVE }, new CardRankEnum[0])]
    [InlineData(3, new[] { TWO, THREE, FOUR }, new CardRankEnum[0], new[] { FIVE, TWO, THREE, FOUR })]
    public void AnExchangeSendsTheFirstCardsAcrossAndTheRestBack(
        int firstDeckCount, CardRankEnum[] moved, CardRankEnum[] first, CardRankEnum[] second)
    {
        mirror.hands[0].cards.AddRange([Two, Three, Four]);
        mirror.hands[2].cards.Add(Five);
        // The cards of both directions travel in one list, and firstDeckCount marks where the
        // first hand's cards end. Deck ids 2 and 4 are hands[0] and hands[2].
        var exchange = Event(GAME_EVENT_EXCHANGE_CARDS, 2, [.. moved.Select(rank => Of(rank, CLUBS))]);
        (exchange.secondDeckId, exchange.firstDeckCount) = (4, (byte)firstDeckCount);

        presenter.CreateExchangeCardsGameState(exchange);

        Assert.Equal(first, mirror.hands[0].cards.Select(card => card.Rank));
        Assert.Equal(second, mirror.hands[2].cards.Select(card => card.Rank));
    }

    [Fact]
    public void InASimultaneousPassEachHandGivesItsCardToTheNext()
    {
        mirror.hands[0].cards.Add(Two);
        mirror.hands[1].cards.Add(Three);
        mirror.hands[2].cards.Add(Four);

        // The cards are listed in the order of the hands that give them. Each goes one hand on and
        // the last wraps round, so Four from hands[2] ends in hands[0].
        presenter.CreatePassCardsSimultanouslyGameState(Event(GAME_EVENT_PASS_CARDS_SIMULTANOUSLY, 0, Two, Three, Four));

        Assert.Equal([[Four], [Two], [Three]], mirror.hands.Select(hand => hand.cards));
        Assert.Equal((GAME_EVENT_PASS_CARDS_SIMULTANOUSLY, 0), (mirror.presentationEvent.gameEventEnum, (int)mirror.presentationEvent.count));
    }

    [Fact]
    public void AReshuffleLeavesWhatTheEventDoesNotList()
    {
        mirror.discardPile.cards.AddRange([Two, Three, Four]);
        mirror.deck.cards.Add(Five);

        presenter.CreateReshuffleDeckGameState(Event(GAME_EVENT_RESHUFFLE_DECK, 0, Three, Two));

        Assert.Equal([Four], mirror.discardPile.cards);
        // The listed cards go behind what the deck already holds, in the event's order and not in
        // that of the discard pile.
        Assert.Equal([Five, Three, Two], mirror.deck.cards);
    }

    [Fact]
    public void ARefusedMoveChangesNoPileAndLeavesThePlayerToTryAgain()
    {
        mirror.hands[0].cards.Add(Two);

        presenter.CreatePutCardNotPossibleGameState(Event(GAME_EVENT_PUT_CARD_NOT_POSSIBLE, 2, Two));

        Assert.Equal([Two], mirror.hands[0].cards);
        Assert.Empty(mirror.discardPile.cards);
        Assert.Equal((GAME_EVENT_PUT_CARD_NOT_POSSIBLE, 0), (mirror.presentationEvent.gameEventEnum, (int)mirror.presentationEvent.count));
        // The turn must stay with the player, or a refused card would leave nobody able to move.
        Assert.True(mirror.IsPlayerTurn());
    }

    [Fact]
    public void PlaysAndDrawsMoveCardsBetweenTheHandOfTheEventAndThePiles()
    {
        mirror.deck.cards.AddRange([Four, Five]);
        mirror.hands[1].cards.AddRange([Two, Three]);

        presenter.CreatePutCardGameState(Event(GAME_EVENT_PUT_CARD, 3, Three));
        // The drawn cards join the hand in the event's order, Five then Four, although the deck
        // holds them the other way round.
        presenter.CreateDrawCardsGameState(Event(GAME_EVENT_DRAW_CARDS, 3, Five, Four));

        Assert.Equal([Three], mirror.discardPile.cards);
        Assert.Equal([Two, Five, Four], mirror.hands[1].cards);
        Assert.Empty(mirror.deck.cards);
    }

    [Fact]
    public void AStepThatWaitsOnTheTableIsAnsweredOnceWhenTheTableComesToRest()
    {
        mirror.deck.cards.Add(Two);
        presenter.CreateDrawFirstCardGameState(Event(GAME_EVENT_DRAW_FIRST_CARD, 0, Two));

        presenter.OnCardAnimationEnd();
        // The first rest answers the waiting step, which empties the card count.
        Assert.Equal(0, mirror.presentationEvent.count);

        // The table comes to rest again after a drag's preview: that is no new step.
        mirror.presentationEvent.AddCard(Two);
        presenter.OnCardAnimationEnd();
        // A second answer would have set the count back to 0. The added card surviving shows that
        // nothing was waiting any more.
        Assert.Equal(1, mirror.presentationEvent.count);
    }

    [Fact]
    public void ATurnIsNotAnswered()
    {
        presenter.CreatePlayerTurnGameState(Event(GAME_EVENT_PLAYER_TURN, 3, Two));

        presenter.OnCardAnimationEnd();

        // A turn waits for the player's move and not for the table, so coming to rest must leave
        // its one card in place.
        Assert.Equal(1, mirror.presentationEvent.count);
    }

    [Fact]
    public void APreviewChangesOnlyItsCopy()
    {
        mirror.hands[0].cards.Add(Two);
        // The copy needs piles of its own. If it shared its lists with the mirror, the preview
        // would take Two out of the real hand.
        var copy = new GameState(mirror);

        presenter.CreatePutCardGamePreviewState(copy, Event(GAME_EVENT_PLAYER_ACTION_PUT_CARD, 2, Two));

        Assert.Equal([Two], mirror.hands[0].cards);
        Assert.Equal([Two], copy.discardPile.cards);
        Assert.Empty(mirror.discardPile.cards);
    }

    [Fact]
    public void ASetUpWithoutPeopleLeavesTheNamesAlone()
    {
        presenter.currPlayerNames.AddRange(["Ann", "Bo"]);

        presenter.CreateSetupGamefieldGameState(Event(GAME_EVENT_SETUP_GAME_FIELD, 0, Two, Three), 2, null, null, new GameState(), -1);

        Assert.Equal(["Ann", "Bo"], presenter.currPlayerNames);
        // Read through presenter.currGameState and not through the mirror field, so the check
        // holds even if the set-up puts a new state in place.
        Assert.Equal([Two, Three], presenter.currGameState!.deck.cards);
        Assert.Equal(2, presenter.currGameState.hands.Count);
    }

    [Fact]
    public void AnOfflineSetUpNamesTheLocalPlayerByTheBackendIdWhileTheAccountHasNoName()
    {
        var table = new GameState();
        table.humanHands.Add(new Hand(PlayerMode.PLAYER) { deckId = 2 });

        presenter.CreateSetupGamefieldGameState(
            Event(GAME_EVENT_SETUP_GAME_FIELD, 0), 3, new PlayerData { backendId = "B-17" }, null, table, -1);

        Assert.Equal("B-17", presenter.currPlayerNames[0]);
        // Only one person sits at the table, yet the list has an entry for each of the three
        // seats.
        Assert.Equal(3, presenter.currPlayerNames.Count);
    }

    [Fact]
    public void AnOnlineSetUpShowsEachPersonFromTheLocalSeatAndKeepsTheShownNameOfOneWhoLeft()
    {
        // From seat 1 the order of seats is 1, 2, 0. Their deck ids are 3, 4 and 2, so the actors
        // appear as 8, 9, 7.
        var table = TableMirrors.SeenFromSeat(1);
        table.humanHands.AddRange(
        [
            new Hand(PlayerMode.PLAYER) { deckId = 2, actorId = 7 }, new Hand(PlayerMode.PLAYER) { deckId = 3, actorId = 8 },
            new Hand(PlayerMode.PLAYER) { deckId = 4, actorId = 9 },
        ]);
        // Actor 9 is missing, as one who has left. No name was shown for that seat before, so the
        // kept name is empty. Actor 8 has no avatar entries, which the set-up must accept.
        var players = new Dictionary<int, IReadOnlyDictionary<string, object?>>
        {
            [7] = new Dictionary<string, object?> { ["PLAYER_NAME"] = "Ines", ["PLAYER_AVATAR_SET_ID"] = 1, ["PLAYER_AVATAR_ID"] = 2 },
            [8] = new Dictionary<string, object?> { ["PLAYER_NAME"] = "Ole" },
        };

        presenter.CreateSetupGamefieldGameState(Event(GAME_EVENT_SETUP_GAME_FIELD, 0), 3, null, players, table, 5);

        Assert.Equal(["Ole", "", "Ines"], presenter.currPlayerNames);
    }

    /// <summary>
    /// With three players the ids run 2, 3, 4 and the local player is 2. Clockwise, 4 wraps round
    /// to 2; the other way, 3 steps down to 2. The player's own id is no neighbour in either
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(3, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, false)]
    public void TheSeatNextToTheLocalPlayerIsFoundRoundTheTableBothWays(int deckId, bool clockwise, bool next) =>
        Assert.Equal(next, presenter.DeckIdIsNextToPlayer(deckId, clockwise));

    private static Card Of(CardRankEnum rank, CardSuitEnum suit, CardDeckNumberEnum deck = CardDeckNumberEnum.FIRST_DECK) =>
        new(deck, new CardRank(rank), new CardSuit(suit));

    /// <summary>
    /// The order of the cards passed in is kept, and many of the expected piles depend on it.
    /// </summary>
    private static GameEvent Event(GameEventEnum kind, int deckId, params Card[] cards)
    {
        var gameEvent = new GameEvent(kind) { deckId = deckId };
        gameEvent.SetCards(cards);
        return gameEvent;
    }
}
