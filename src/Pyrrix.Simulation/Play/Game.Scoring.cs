/*
 * Scores a finished deal and fills the summary. CountScores resets the round figures, adds card
 * values to each hand and applies the 101 adjustments; PrepareSummary then copies the totals, so
 * it must run second. Both round and overall scores live on the hands, and rules.points is the
 * limit that ends the whole game.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    private const int NoWinner = -1;

    /// <summary>Under 101 scoring, what a total one short of the limit falls back to.</summary>
    private const int NearMissScore = 50;

    /// <summary>The leading hand: the lowest total or, without a scoring table, the first to reach the limit; else -1.</summary>
    public int GetWinningDeckId()
    {
        // With a table, low totals win and a tie goes to the earlier seat. Without one, the first
        // seat at or over the limit leads, and there is no leader until a seat gets there.
        var leader = rules.scoring.count == 0 ? hands.Find(hand => hand.score >= rules.points) : hands.MinBy(hand => hand.score);
        return leader?.deckId ?? NoWinner;
    }

    private static int QueenValue(Card queen) => queen.Suit == CardSuitEnum.SPADES ? 40 : 20;

    private static void AddPoints(Hand hand, int points)
    {
        hand.roundScores += points;
        hand.score += points;
    }

    private void CountScores(int endingDeckId)
    {
        // Deck ids of hands run on from FirstHandId in seat order, so the subtraction gives the
        // seat.
        var ender = hands[endingDeckId - CardHolder.FirstHandId];
        hands.ForEach(hand => hand.roundScores = 0);
        ender.roundsWon++;
        if (rules.scoringEnum == ScoringEnum.NO_SCORING)
        {
            AddPoints(ender, 1);
            return;
        }

        // Doubling applies to every hand when the deal ended on a wish card: a card worth 10 then
        // adds 20.
        var doubles = rules.penaltyByWildCardsAsLastCard.count > 0
            && rules.scoringEnum != ScoringEnum.ONE_O_ONE_SCORING
            && (CardIsWishASuitCard(TopCard) || CardIsWishARankCard(TopCard));
        foreach (var hand in hands)
        {
            foreach (var card in hand.cards)
            {
                AddPoints(hand, GetRulesCardValueForCard(rules.scoring, card) * (doubles ? 2 : 1));
            }
        }

        Apply101ScoringSystem();
    }

    private void Apply101ScoringSystem()
    {
        if (rules.scoringEnum != ScoringEnum.ONE_O_ONE_SCORING)
        {
            return;
        }

        // The hand that went out on a queen is credited: 40 points off for spades, 20 for another
        // suit.
        if (TopCard.Rank == CardRankEnum.QUEEN)
        {
            AddPoints(GetCurrentHand(), -QueenValue(TopCard));
        }

        var tableValue = GetRulesCardValueForCard(rules.scoring, new Card { rank = CardRankEnum.QUEEN });
        foreach (var hand in hands)
        {
            // A lone queen's table value has been counted already, and is meant to count again.
            if (hand.cards is [{ Rank: CardRankEnum.QUEEN } queen])
            {
                // If the table gives a queen 3 points, a lone queen of spades adds 3 in
                // CountScores and 43 here, 46 in total.
                AddPoints(hand, tableValue + QueenValue(queen));
            }

            // Tested after the queen adjustments, on the final total. With a limit of 101, a score
            // of 101 becomes 0 and 100 becomes 50, while 99 and 102 stay.
            var isExact = hand.score == rules.points;
            if (isExact || hand.score == rules.points - 1)
            {
                hand.score = hand.roundScores = isExact ? 0 : NearMissScore;
                Award(AchievementEnum.OneOOnePointsReduction, hand, new() { bValue = isExact });
            }
        }
    }

    private void PrepareSummary(int endingDeckId)
    {
        summary.count = hands.Count;
        summary.endingDeckId = endingDeckId;
        // Set before the loop, which compares each hand with it.
        summary.winningDeckId = GetWinningDeckId();
        // One hand at the limit is enough to end the game, whoever is winning.
        summary.nextRound = hands.TrueForAll(hand => hand.score < rules.points);
        foreach (var (hand, line) in hands.Zip(summary.summaryHands))
        {
            line.actorId = hand.actorId;
            line.deckId = hand.deckId;
            line.score = hand.score;
            line.roundsWon = hand.roundsWon;
            line.playerMode = hand.playerMode;
            line.isWinningHand = hand.deckId == summary.winningDeckId;
            line.isEndingHand = hand.deckId == endingDeckId;
            // Appends rather than overwrites, so the list grows by one entry per deal and this
            // method must run once for each.
            line.roundScores.Add(hand.roundScores);
        }
    }
}
