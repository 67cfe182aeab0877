using Pyrrix.Simulation.Play;

namespace Pyrrix.App.Session.Scores;

/// <summary>The scores of a summary arranged as the panel shows them: a row for each deal, a column for each player.</summary>
public static class SummaryScoreTable
{
    /// <param name="hands">Each player's line, by display column.</param>
    /// <returns>Each row long enough for the highest column that scored in its deal; columns without a line read 0.</returns>
    public static List<List<int>> Rows(IReadOnlyDictionary<int, SummaryHand> hands)
    {
        var rows = new List<List<int>>();
        foreach (var (column, hand) in hands.OrderBy(pair => pair.Key))
        {
            if (column < 0) continue;
            for (var deal = 0; deal < hand.roundScores.Count; deal++)
            {
                while (rows.Count <= deal) rows.Add([]);
                var row = rows[deal];
                while (row.Count <= column) row.Add(0);
                row[column] = hand.roundScores[deal];
            }
        }

        return rows;
    }

    /// <summary>The display column of a hand; -1 for none, which is what deck ids of the piles and negative ones give.</summary>
    public static int ColumnOf(int deckId, int localDeckId, int players)
    {
        if (deckId < 2 || players <= 0) return -1;
        var column = deckId - localDeckId;
        return column < 0 ? column + players : column;
    }

    /// <summary>The presenter's grouping: each hand under the display index of its seat.</summary>
    public static Dictionary<int, SummaryHand> HandsByColumn(Pyrrix.Simulation.Play.Summary summary, int localPlayer, int hands)
    {
        var byColumn = new Dictionary<int, SummaryHand>();
        for (var i = 0; i < summary.count && i < summary.summaryHands.Length; i++)
        {
            var hand = summary.summaryHands[i];
            var key = hand.deckId - localPlayer - 2;
            byColumn[key < 0 ? key + hands : key] = hand;
        }

        return byColumn;
    }
}
