/*
 * Keeps the state of one seat, whether a person or a bot plays it, on top of the id and cards from
 * CardHolder. The deck id gives the seat and playerRef gives the player, so the two must not be
 * mixed up. Copy makes a snapshot for the view, and Write puts the seat into the frame's state.
 */
using Pyrrix.Lockstep;

namespace Pyrrix.Simulation.Cards;

public enum PlayerMode : byte
{
    NONE,
    BOT,
    PLAYER,
}

/// <summary>One seat: who plays it, its cards, its scores and the percentages by which a bot plays it.</summary>
public sealed class Hand : CardHolder
{
    public PlayerMode playerMode;
    public int actorId;
    public int ai_conterInsteadOfTakePunishmentProbability;
    public int ai_layInsteadOfDrawProbability;
    public int ai_laySpecialCardProbability;
    public int ai_sayTolmProbability;
    public int ai_wishCardBotHasOnHandProbability;
    public int cardIndexToPass;
    public int roundScores;
    public int roundsWon;
    public int score;

    /// <summary>The player number plus 1; a bot's 0 matches nobody.</summary>
    public int playerRef;
    public bool autopass;
    public bool isHandRevealingCards;

    public Hand(PlayerMode playerMode) => this.playerMode = playerMode;

    /// <summary>
    /// Gives -1 when playerRef is 0, so check it before using it as an index.
    /// </summary>
    public int PlayerNumber => playerRef - 1;

    /// <summary>
    /// Deck ids 0 and 1 belong to the draw deck and the discard pile, so deck id 5 is seat 3.
    /// </summary>
    public int SeatIndex => deckId - FirstHandId;

    public void AddCard(Card card) => cards.Add(card);

    public void RemoveCard(Card card) => cards.Remove(card);

    public int GetCardIndex(Card card) => cards.IndexOf(card);

    /// <summary>
    /// Returns the live list, not a copy: changing it changes the hand.
    /// </summary>
    public List<Card> GetCards() => cards;

    public bool IsHumanPlayer() => playerMode == PlayerMode.PLAYER;

    /// <summary>Hands the seat to a bot.</summary>
    public void MakeBot(int laySpecialCard, int sayTolm, int layInsteadOfDraw, int wishCardAtHand, int conter)
    {
        // Cards and scores carry over, so the bot continues the hand in progress.
        playerMode = PlayerMode.BOT;
        ai_laySpecialCardProbability = laySpecialCard;
        ai_sayTolmProbability = sayTolm;
        ai_layInsteadOfDrawProbability = layInsteadOfDraw;
        ai_wishCardBotHasOnHandProbability = wishCardAtHand;
        ai_conterInsteadOfTakePunishmentProbability = conter;
    }

    /// <summary>A copy with a card list of its own.</summary>
    public Hand Copy()
    {
        var copy = (Hand)MemberwiseClone();
        // MemberwiseClone copies only the reference to the list; without this line, later moves
        // would alter the copy too.
        copy.cards = [.. cards];
        return copy;
    }

    internal override void Write(BitStream stream)
    {
        stream.SerializeEnum(ref playerMode);
        stream.Write(actorId, ai_conterInsteadOfTakePunishmentProbability, ai_layInsteadOfDrawProbability);
        stream.Write(ai_laySpecialCardProbability, ai_sayTolmProbability, ai_wishCardBotHasOnHandProbability);
        stream.Write(cardIndexToPass, roundScores, roundsWon, score, playerRef);
        base.Write(stream);
        stream.Write(autopass, isHandRevealingCards);
    }
}
