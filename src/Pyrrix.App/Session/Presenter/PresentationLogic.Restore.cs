/*
 * Replays gathering, swapping and passing of cards on the mirror in currGameState, and rebuilds
 * that mirror from a simulation frame when a saved game is loaded. The event steps do nothing
 * without a mirror; otherwise they call Enter, move the cards and then Post the update. The
 * restore step instead installs the mirror it is given, fills it, reorders the local hand and sets
 * up names before it starts the table.
 */
using Pyrrix.App.Session.Mirror;
using Pyrrix.CardTable.Updates;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Session.Presenter;

/// <summary>The steps that gather, swap or pass cards, and the table of a saved game after its restore.</summary>
public sealed partial class PresentationLogic
{
    public void CreateReshuffleDeckGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        MoveEventCards(state.discardPile, state.deck);
        Post(UpdateType.MOVE, UpdateType.MOVE_SHUFFLE);
    }

    /// <summary>The first <see cref="GameEvent.firstDeckCount"/> cards go from the first hand, the rest come back.</summary>
    public void CreateExchangeCardsGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        var first = state.GetHandWithDeckId(gameEvent.deckId);
        var second = state.GetHandWithDeckId(gameEvent.secondDeckId);
        if (first is not null && second is not null)
        {
            var cards = gameEvent.CardsInUse;
            // The cap keeps both slices in range. With five cards and a count of 2, cards 0 and 1
            // go to the second hand and cards 2 to 4 come back; a count of 7 becomes 5, which
            // leaves the second loop empty.
            var given = Math.Min((int)gameEvent.firstDeckCount, cards.Length);
            foreach (var card in cards[..given]) SendCardToDeck(card, first, second);
            foreach (var card in cards[given..]) SendCardToDeck(card, second, first);
        }

        // Posted even when a hand was not found and no card moved.
        Post(UpdateType.MOVE);
    }

    /// <summary>The event holds one card for each hand, in hand order; each goes to the next hand round the table.</summary>
    public void CreatePassCardsSimultanouslyGameState(GameEvent gameEvent)
    {
        if (currGameState is not { hands: var hands } state) return;
        Enter(state, gameEvent);
        var cards = gameEvent.CardsInUse;
        // The remainder closes the circle: with four hands, card 3 goes from hand 3 to hand 0. The
        // loop stops at the shorter of the two lists.
        for (var i = 0; i < hands.Count && i < cards.Length; i++) SendCardToDeck(cards[i], hands[i], hands[(i + 1) % hands.Count]);
        state.presentationEvent.Clear();
        Post(UpdateType.MOVE);
    }

    public void CreateSaveGameLoadedState(GameEvent gameEvent, Frame frame, GameState gameState, PlayerData? localPlayer)
    {
        var game = frame.Game;
        var players = game.rules.numberOfPlayers;
        currGameState = gameState;
        gameState.SetNoOfPlayers(players);
        Enter(gameState, gameEvent);
        if (!game.gameOver) LayOutFrame(gameState, game);
        // The saved order can only sort cards already in the hand, so this follows the layout.
        if (Session?.RestoredHandOrder is { } order && gameState.GetHandWithDeckId(gameState.LocalDeckId()) is { } hand)
        {
            OrderAsSaved(hand, order);
        }
        if (gameState.humanHands.Count > 0)
        {
            ResetNamesAndIcons(players);
            // A seed below zero takes the bots chosen in the options instead of drawing random
            // ones.
            SetAllBotNamesAndAvatars(-1);
            if (localPlayer is not null) NameLocalPlayer(localPlayer);
        }

        StartTable(players, () =>
        {
            InitSummaryPanel();
            UpdateSummaryPanelValues(game.summary);
        });
    }

    /// <summary>The cards that the saved order names, in its order, then any others as they were dealt.</summary>
    private static void OrderAsSaved(DeckScript hand, IReadOnlyList<int> order)
    {
        var places = new Dictionary<int, int>();
        // TryAdd keeps the first place of an index that the order names twice.
        for (var place = 0; place < order.Count; place++) places.TryAdd(order[place], place);
        // Cards missing from the order share the largest key, and OrderBy is stable, so they stay
        // in dealt order at the end. An order of 7, 3 turns the hand 3, 5, 7, 9 into 7, 3, 5, 9.
        hand.cards = [.. hand.cards.OrderBy(card => places.GetValueOrDefault(card.index, int.MaxValue))];
    }

    private static void LayOutFrame(GameState gameState, Simulation.Play.Game game)
    {
        AddCardsToDeck(gameState.discardPile, game.discardPile.cards);
        AddCardsToDeck(gameState.deck, game.deck.cards);
        var hands = gameState.hands;
        for (var i = 0; i < game.hands.Count && i < hands.Count; i++)
        {
            // Steps find a hand by its deck id, so the mirror takes over the simulation's ids
            // along with the cards.
            hands[i].deckId = game.hands[i].deckId;
            AddCardsToDeck(hands[i], game.hands[i].cards);
        }
    }
}
