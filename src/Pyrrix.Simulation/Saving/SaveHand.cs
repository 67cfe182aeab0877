/*
 * Holds one seat's state as plain values. The constructor copies it out of a Hand, and Restore
 * writes it back into an existing one. Both list the same fields, so a new field must be added to
 * each, or it is lost on saving or keeps the target's old value on loading.
 */
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.Saving;

/// <summary>A seat in a saved game.</summary>
public sealed class SaveHand
{
    /// <summary>
    /// Validation accepts -1 up to GameEvent.Capacity - 1.
    /// </summary>
    public int cardIndexToPass;
    public int playerMode;
    public bool isHandRevealingCards;
    public int playerRef;
    /// <summary>
    /// Must be CardHolder.FirstHandId plus the seat's position in SaveData.hands, or validation
    /// refuses the snapshot.
    /// </summary>
    public int deckId;
    public int actorId;
    public List<SaveCard> cards = [];
    public int score;
    public int roundsWon;
    public int roundScores;
    public bool autopass;
    public int ai_laySpecialCardProbability;
    public int ai_sayTolmProbability;
    public int ai_layInsteadOfDrawProbability;
    public int ai_wishCardBotHasOnHandProbability;
    public int ai_conterInsteadOfTakePunishmentProbability;

    public SaveHand()
    {
    }

    public SaveHand(Hand hand)
    {
        cardIndexToPass = hand.cardIndexToPass;
        playerMode = (int)hand.playerMode;
        isHandRevealingCards = hand.isHandRevealingCards;
        playerRef = hand.playerRef;
        deckId = hand.deckId;
        actorId = hand.actorId;
        // Builds a new list of new SaveCards in the same order, so later play does not change the
        // snapshot.
        cards = SaveData.ConvertFromSimulation(hand.cards);
        score = hand.score;
        roundsWon = hand.roundsWon;
        roundScores = hand.roundScores;
        autopass = hand.autopass;
        ai_laySpecialCardProbability = hand.ai_laySpecialCardProbability;
        ai_sayTolmProbability = hand.ai_sayTolmProbability;
        ai_layInsteadOfDrawProbability = hand.ai_layInsteadOfDrawProbability;
        ai_wishCardBotHasOnHandProbability = hand.ai_wishCardBotHasOnHandProbability;
        ai_conterInsteadOfTakePunishmentProbability = hand.ai_conterInsteadOfTakePunishmentProbability;
    }

    /// <summary>
    /// Checks nothing, so the snapshot should have passed SaveData.Validate first.
    /// </summary>
    internal void Restore(Hand hand)
    {
        hand.cardIndexToPass = cardIndexToPass;
        // The cast would take any number; validation has a range check for it.
        hand.playerMode = (PlayerMode)playerMode;
        hand.isHandRevealingCards = isHandRevealingCards;
        hand.playerRef = playerRef;
        hand.deckId = deckId;
        hand.actorId = actorId;
        // Gives the hand a new list rather than refilling its old one, so a reference to the old
        // list no longer shows the hand's cards.
        hand.cards = cards.ConvertAll(SaveCard.CreateCard);
        hand.score = score;
        hand.roundsWon = roundsWon;
        hand.roundScores = roundScores;
        hand.autopass = autopass;
        hand.ai_laySpecialCardProbability = ai_laySpecialCardProbability;
        hand.ai_sayTolmProbability = ai_sayTolmProbability;
        hand.ai_layInsteadOfDrawProbability = ai_layInsteadOfDrawProbability;
        hand.ai_wishCardBotHasOnHandProbability = ai_wishCardBotHasOnHandProbability;
        hand.ai_conterInsteadOfTakePunishmentProbability = ai_conterInsteadOfTakePunishmentProbability;
    }
}
