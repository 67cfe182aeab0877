using Pyrrix.Lockstep;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Play;

/// <summary>One seat's line of the summary.</summary>
public sealed class SummaryHand
{
    public int actorId;
    public int deckId;
    public bool isEndingHand;
    public bool isWinningHand;
    public PlayerMode playerMode;

    /// <summary>The seat's points of each deal so far, oldest first.</summary>
    public List<int> roundScores = [];
    public int roundsWon;
    public int score;

    public SummaryHand Copy()
    {
        var copy = (SummaryHand)MemberwiseClone();
        copy.roundScores = [.. roundScores];
        return copy;
    }

    internal void Write(BitStream stream)
    {
        stream.SerializeEnum(ref playerMode);
        stream.Write(actorId, deckId, roundsWon, score);
        stream.Write(roundScores, static (points, to) => to.Write(points));
        stream.Write(isEndingHand, isWinningHand);
    }
}

/// <summary>The standings after a deal.</summary>
public sealed class Summary
{
    /// <summary>The number of seats; the lines beyond it mean nothing.</summary>
    public int count;
    public int endingDeckId;
    public bool nextRound;
    public SummaryHand[] summaryHands = [.. Enumerable.Range(0, Rules.MaxPlayers).Select(_ => new SummaryHand())];

    /// <summary>The leading hand, which is the winner once no deal follows; -1 when there is none.</summary>
    public int winningDeckId;

    public Summary Copy()
    {
        var copy = (Summary)MemberwiseClone();
        copy.summaryHands = Array.ConvertAll(summaryHands, line => line.Copy());
        return copy;
    }

    internal void Write(BitStream stream)
    {
        stream.Write(count, endingDeckId, winningDeckId);
        stream.Write(nextRound);
        foreach (var line in summaryHands)
        {
            line.Write(stream);
        }
    }
}
