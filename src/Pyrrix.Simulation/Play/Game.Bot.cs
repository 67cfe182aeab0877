/*
 * Chooses and makes a move for a hand played by the computer. AiPlay first rolls the bot's habits,
 * then answers a choice the goal demands or searches the hand with FindDrop, and falls back on
 * MoveWithoutCard. All chance comes from the frame's random generator, so adding, removing or
 * reordering a roll changes the course of a game with the same seed.
 */
using Pyrrix.Simulation.Cards;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    /// <summary>Moves for the current hand by its five percentages.</summary>
    internal void AiPlay()
    {
        // Four rolls for every move, needed or not, and in this order: which game a seed gives depends on it.
        var hand = GetCurrentHand();
        // Kept in a field because SetLastCardPenalty reads it when the move is applied: a
        // successful roll spares the bot the penalty for being left with one card.
        tolm = Roll(hand.ai_sayTolmProbability);
        // The next three are negated: a failed roll switches the restraint on, so high percentages
        // make a bolder bot.
        var skipSearch = !Roll(hand.ai_layInsteadOfDrawProbability);
        var takePenalty = !Roll(hand.ai_conterInsteadOfTakePunishmentProbability);
        var holdDrawCards = !Roll(hand.ai_laySpecialCardProbability);
        LogBotParameters(hand);
        Log($"AI dropCheat: {skipSearch} -- doNotConter: {takePenalty} -- doNotLaySpecialCard: {holdDrawCards} -- tolm: {tolm}");

        var move = goal.goalEnum switch
        {
            GoalEnum.CHOOSE_WISH_SUIT => new Move(MoveTypeEnum.SET_WISH_SUIT) { wishedSuit = AIChooseWishSuit(hand) },
            GoalEnum.CHOOSE_WISH_RANK => new Move(MoveTypeEnum.SET_WISH_RANK) { wishedRank = AIChooseWishRank(hand) },
            GoalEnum.PASS_CARD => new Move(MoveTypeEnum.SET_PASS_CARD) { card = ChooseCardToPass(hand) },
            _ => (skipSearch ? null : FindDrop(hand, takePenalty, holdDrawCards)) ?? MoveWithoutCard(),
        };
        // Stays null for the goal NULL, and then the bot does nothing.
        if (move is { } chosen)
        {
            PerformMove(chosen);
        }
    }

    private static void LogBotParameters(Hand hand) => Log(
        $"AI params --- ai_laySpecialCardProbability: {hand.ai_laySpecialCardProbability}" +
        $" ai_sayTolmProbability: {hand.ai_sayTolmProbability}" +
        $" ai_layInsteadOfDrawProbability: {hand.ai_layInsteadOfDrawProbability}" +
        $" ai_wishCardBotHasOnHandProbability: {hand.ai_wishCardBotHasOnHandProbability}" +
        $" ai_conterInsteadOfTakePunishmentProbability:  {hand.ai_conterInsteadOfTakePunishmentProbability}");

    /// <summary>Even 0 per cent succeeds once in 100, so no bot can refuse to play for ever.</summary>
    private bool Roll(int percentage) => frame.Random.Next(0, 100) <= percentage;

    /// <summary>
    /// Returns the first acceptable card in hand order, or null to draw or pass instead.
    /// </summary>
    private Move? FindDrop(Hand hand, bool takePenalty, bool holdDrawCards)
    {
        foreach (var card in hand.cards)
        {
            if (!IsMovePossible(Move.Drop(card)))
            {
                continue;
            }

            // Reached only with a card that could answer the pending draw; the bot gives in all
            // the same.
            if (numOfCardsToDraw >= 1 && takePenalty)
            {
                Log("AI - punishment taken");
                return null;
            }

            // Holding back applies only while no draw is pending. If the first playable card makes
            // others draw 2 and the next one none, the second is dropped; if all of them make
            // others draw, none is.
            if (numOfCardsToDraw != 0 || !holdDrawCards || GetNumberOfCardsToDraw(card) < 1)
            {
                return Move.Drop(card);
            }

            Log("AI - do not lay special card, choose another");
        }

        return null;
    }

    private Card ChooseCardToPass(Hand hand)
    {
        var position = frame.Random.Next(0, hand.GetSize());
        Log($"AI PASS: {position} {hand.cards[position]} {hand.GetSize()}");
        return hand.cards[position];
    }

    private CardSuitEnum AIChooseWishSuit(Hand hand)
    {
        if (Roll(hand.ai_wishCardBotHasOnHandProbability))
        {
            Log("AI chosed suit on hand");
            var card = hand.cards[frame.Random.Next(0, hand.GetSize())];
            // A joker gives no suit to wish, so the random choice below takes over.
            if (!CardIsJoker(card))
            {
                return card.Suit;
            }
        }

        // The upper bound is exclusive, hence the 1 added to include spades.
        var suit = (CardSuitEnum)frame.Random.Next((int)CardSuitEnum.CLUBS, (int)CardSuitEnum.SPADES + 1);
        Log($"AI chosed random suit: {suit}");
        return suit;
    }

    private CardRankEnum AIChooseWishRank(Hand hand)
    {
        var candidates = GetWishableRanks(rules);
        var held = hand.cards.FindIndex(card => candidates.Contains(card.Rank));
        // The roll stands first so that it is made even when no wishable rank is held.
        if (Roll(hand.ai_wishCardBotHasOnHandProbability) && held >= 0)
        {
            Log($"AI chosed rank on hand {hand.cards[held].Rank}");
            return hand.cards[held].Rank;
        }

        var rank = candidates[frame.Random.Next(0, candidates.Count)];
        Log($"AI chosed random rank: {rank}");
        return rank;
    }
}
