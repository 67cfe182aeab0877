/*
 * Copies the standings of a Summary into plain fields and writes them back. The SaveSummary
 * constructor keeps the lines that are in use, each as a SaveSummaryHand, and Restore puts them at
 * the same indexes of a Summary that already exists.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Play;

namespace Pyrrix.Simulation.Saving;

/// <summary>The standings in a saved game.</summary>
public sealed class SaveSummary
{
    public List<SaveSummaryHand> summaryHands = [];
    public int count;
    public bool nextRound;
    public int winningDeckId;
    public int endingDeckId;

    public SaveSummary()
    {
    }

    public SaveSummary(Summary summary)
    {
        // Entries beyond count are left out: with count 2 and four entries in the source, two are
        // saved. Restore reads indexes 0 to count - 1, so the list and count must stay in step.
        summaryHands = [.. summary.summaryHands.Take(summary.count).Select(line => new SaveSummaryHand(line))];
        count = summary.count;
        nextRound = summary.nextRound;
        winningDeckId = summary.winningDeckId;
        endingDeckId = summary.endingDeckId;
    }

    internal void Restore(Summary summary)
    {
        // Needs at least count entries in the target too. Target entries from index count on keep
        // what they held.
        for (var seat = 0; seat < count; seat++)
        {
            summary.summaryHands[seat] = summaryHands[seat].CreateSummaryHand();
        }

        summary.count = count;
        summary.nextRound = nextRound;
        summary.winningDeckId = winningDeckId;
        summary.endingDeckId = endingDeckId;
    }
}

/// <summary>One seat's line of the saved standings.</summary>
public sealed class SaveSummaryHand
{
    public int deckId;
    public int actorId;
    public int score;
    public int roundsWon;
    public int playerMode;
    public bool isWinningHand;
    public bool isEndingHand;
    public List<int> roundScores = [];

    public SaveSummaryHand()
    {
    }

    public SaveSummaryHand(SummaryHand summaryHand)
    {
        deckId = summaryHand.deckId;
        actorId = summaryHand.actorId;
        score = summaryHand.score;
        roundsWon = summaryHand.roundsWon;
        playerMode = (int)summaryHand.playerMode;
        isWinningHand = summaryHand.isWinningHand;
        isEndingHand = summaryHand.isEndingHand;
        // A new list, so rounds added to the live hand later do not change the saved one.
        roundScores = [.. summaryHand.roundScores];
    }

    internal SummaryHand CreateSummaryHand() => new()
    {
        deckId = deckId,
        actorId = actorId,
        score = score,
        roundsWon = roundsWon,
        playerMode = (PlayerMode)playerMode,
        isWinningHand = isWinningHand,
        isEndingHand = isEndingHand,
        roundScores = [.. roundScores],
    };
}
