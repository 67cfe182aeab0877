using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Session.Mirror;

/// <summary>
/// The app's own copy of the table, rebuilt from the simulation's events: draw deck (deck id 0), discard pile (1) and one
/// hand per seat (2 + seat), with the step being shown. The simulation owns the real game.
/// </summary>
public sealed class GameState
{
    public DeckScript deck = new() { deckId = CardHolder.DrawDeckId };
    public DeckScript discardPile = new() { deckId = CardHolder.DiscardPileId };

    /// <summary>Empty until <see cref="SetNoOfPlayers"/>.</summary>
    public List<DeckScript> hands = [];

    /// <summary>The step now shown; every step but the turn end overwrites it whole.</summary>
    public GameEvent presentationEvent;

    /// <summary>One entry per person at the table, from the simulation's player updates.</summary>
    public List<Hand> humanHands = [];

    /// <summary>The local player's seat; only the session controller writes it.</summary>
    internal int localPlayer;

    public GameState()
    {
    }

    /// <summary>A deep copy for a preview, which starts with an all-zero event.</summary>
    public GameState(GameState source)
    {
        deck = new DeckScript(source.deck);
        discardPile = new DeckScript(source.discardPile);
        hands = source.hands.ConvertAll(hand => new DeckScript(hand));
        humanHands = source.humanHands.ConvertAll(CopyHand);
        localPlayer = source.localPlayer;
    }

    public static Card CopyCard(Card card) => new(card);

    /// <summary>Who sits there and their standing; neither cards nor a bot's percentages.</summary>
    public static Hand CopyHand(Hand hand) => new(hand.playerMode)
    {
        actorId = hand.actorId,
        cardIndexToPass = hand.cardIndexToPass,
        deckId = hand.deckId,
        roundsWon = hand.roundsWon,
        score = hand.score,
        playerRef = hand.playerRef,
        isHandRevealingCards = hand.isHandRevealingCards,
    };

    /// <summary>Keeps the hands in the list, so that the seats keep their places until the next set-up.</summary>
    public void Clear()
    {
        deck.cards.Clear();
        discardPile.cards.Clear();
        humanHands.Clear();
        presentationEvent.gameEventEnum = GameEventEnum.GAME_EVENT_END_GAME;
        foreach (var hand in hands)
        {
            hand.cards.Clear();
            hand.deckId = -1;
        }
    }

    public void SetNoOfPlayers(int n) =>
        hands = [.. Enumerable.Range(0, n).Select(seat => new DeckScript { deckId = CardHolder.FirstHandId + seat })];

    public int GetHandIndexWithDeckId(int deckId) => hands.FindIndex(hand => hand.deckId == deckId);

    public DeckScript? GetHandWithDeckId(int deckId) => hands.Find(hand => hand.deckId == deckId);

    public int LocalDeckId() => localPlayer + CardHolder.FirstHandId;

    public bool DeckIdBelongsToLocalPlayer(int deckId) => deckId == LocalDeckId();

    public bool IsPlayerTurn() =>
        presentationEvent.deckId == LocalDeckId()
        && presentationEvent.gameEventEnum is GameEventEnum.GAME_EVENT_PLAYER_TURN or GameEventEnum.GAME_EVENT_PUT_CARD_NOT_POSSIBLE;

    /// <summary>Only hands are searched: a card of the draw deck or the discard pile is never selectable.</summary>
    public Card? SelectCardWithIndex(int cardIndex, int deckId)
    {
        var cards = GetHandWithDeckId(deckId)?.cards;
        var found = cards?.FindIndex(card => card.index == cardIndex) ?? -1;
        return found >= 0 ? cards![found] : null;
    }
}
