/*
 * Checks GameState, the table's own copy of the game, without starting the app. The tests fill a
 * state by hand, partly through Table(), and then look up cards and hands, clear the state or copy
 * it. Hands are found by deck id, not by position: the first hand has id 2 and the second id 3, so
 * hands[1] is the one asked for as 3.
 */
using Pyrrix.App.Session.Mirror;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

public class TableMirrorTests
{
    private static readonly Card KingOfHearts = new(CardDeckNumberEnum.FIRST_DECK, new CardRank(CardRankEnum.KING), new CardSuit(CardSuitEnum.HEARTS));
    /// <summary>
    /// Same rank and suit as the other king but a different index, so a lookup by index can tell
    /// the two apart.
    /// </summary>
    private static readonly Card SecondKingOfHearts = KingOfHearts with { deckNumber = CardDeckNumberEnum.SECOND_DECK, index = KingOfHearts.index + 100 };

    /// <summary>
    /// A fresh state takes deck id 2 as the local seat. Both the kind of event and the seat must
    /// match: a turn of seat 3 fails on the seat, a card put by seat 2 on the kind.
    /// </summary>
    [Theory]
    [InlineData(GAME_EVENT_PLAYER_TURN, 2, true)]
    [InlineData(GAME_EVENT_PUT_CARD_NOT_POSSIBLE, 2, true)]
    [InlineData(GAME_EVENT_PUT_CARD, 2, false)]
    [InlineData(GAME_EVENT_PLAYER_TURN, 3, false)]
    public void OnlyATurnOrARefusedMoveOfTheLocalSeatIsThePlayersTurn(GameEventEnum kind, int deckId, bool expected)
    {
        var table = new GameState { presentationEvent = new GameEvent(kind) { deckId = deckId } };

        Assert.Equal(expected, table.IsPlayerTurn());
    }

    [Fact]
    public void OnlyTheCardsOfAHandCanBeSelected()
    {
        var table = Table();
        table.deck.cards.Add(SecondKingOfHearts);
        table.discardPile.cards.Add(SecondKingOfHearts);

        Assert.Equal(KingOfHearts, table.SelectCardWithIndex(KingOfHearts.index, 3));
        Assert.Null(table.SelectCardWithIndex(SecondKingOfHearts.index, 3));
        Assert.Null(table.SelectCardWithIndex(SecondKingOfHearts.index, 0));
        Assert.Null(table.SelectCardWithIndex(SecondKingOfHearts.index, 1));
        // The card does lie in a hand, but no hand has id 9, so the lookup gives null instead of
        // searching the others.
        Assert.Null(table.SelectCardWithIndex(KingOfHearts.index, 9));
    }

    [Fact]
    public void AClearedTableHasNoHandsUntilTheNextSetUpButKeepsItsSeats()
    {
        var table = Table();
        table.presentationEvent = new GameEvent(GAME_EVENT_PUT_CARD) { deckId = 3, count = 0 };

        table.Clear();

        // Clearing replaces the kind of event but keeps its deck id, here 3.
        Assert.Equal((GAME_EVENT_END_GAME, 3), (table.presentationEvent.gameEventEnum, table.presentationEvent.deckId));
        // The three hand objects stay in the list, yet lookups by id answer -1 and null until
        // SetNoOfPlayers runs again.
        Assert.Equal((3, -1, (DeckScript?)null), (table.hands.Count, table.GetHandIndexWithDeckId(2), table.GetHandWithDeckId(2)));
        Assert.Empty(table.humanHands);
        Assert.All(table.hands, hand => Assert.Empty(hand.cards));
        // Two players take ids 2 and 3, so id 3 is found at index 1 again and id 4 has no hand.
        table.SetNoOfPlayers(2);
        Assert.Equal((1, 3), (table.GetHandIndexWithDeckId(3), table.GetHandWithDeckId(3)!.deckId));
        Assert.Null(table.GetHandWithDeckId(4));
    }

    [Fact]
    public void APreviewCopyCanChangeWithoutTouchingTheTableAndCarriesNoBotSecrets()
    {
        var table = Table();
        table.presentationEvent = new GameEvent(GAME_EVENT_PLAYER_TURN) { deckId = 2 };
        var bot = new Hand(PlayerMode.BOT) { deckId = 3, score = 12, roundsWon = 1, autopass = true, roundScores = 4 };
        // Every probability is set to something other than zero, so the zeros expected of the copy
        // prove that it left them out.
        bot.MakeBot(10, 20, 30, 40, 50);
        bot.AddCard(KingOfHearts);
        table.humanHands.Add(bot);

        var preview = new GameState(table);
        preview.hands[1].cards.Clear();
        preview.discardPile.cards.Add(KingOfHearts);
        preview.presentationEvent.deckId = 5;

        Assert.Equal([KingOfHearts], table.hands[1].cards);
        Assert.Empty(table.discardPile.cards);
        // The event is not copied at all: the table's is a turn of seat 2, while a new copy starts
        // with the default one.
        Assert.Equal(default, new GameState(table).presentationEvent);
        var copied = Assert.Single(preview.humanHands);
        Assert.Equal((PlayerMode.BOT, 3, 12, 1), (copied.playerMode, copied.deckId, copied.score, copied.roundsWon));
        Assert.Equal(
            (0, 0, 0, 0, 0, 0, false, 0),
            (copied.ai_laySpecialCardProbability, copied.ai_sayTolmProbability, copied.ai_layInsteadOfDrawProbability,
                copied.ai_wishCardBotHasOnHandProbability, copied.ai_conterInsteadOfTakePunishmentProbability, copied.roundScores,
                copied.autopass, copied.cards.Count));
    }

    private static GameState Table()
    {
        var table = new GameState();
        table.SetNoOfPlayers(3);
        table.hands[1].cards.Add(KingOfHearts);
        return table;
    }
}
