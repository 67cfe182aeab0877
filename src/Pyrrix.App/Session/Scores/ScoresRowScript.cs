using System.Globalization;

namespace Pyrrix.App.Session.Scores;

/// <summary>One line of the summary: a score under each player's column, in display order.</summary>
public sealed class ScoresRowScript : Component
{
    public List<Label?> textsList = [];

    /// <summary>Before the scores: which deal the row is.</summary>
    public Label? rowName;

    public void SetNumberOfTextsVisible(int count)
    {
        for (var i = 0; i < textsList.Count; i++) textsList[i]?.Node.Active = i < count;
    }

    public void SetScore(int score, int playerIndex)
    {
        if (playerIndex >= 0 && playerIndex < textsList.Count) textsList[playerIndex]?.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    public void SetScores(IReadOnlyList<int> scores)
    {
        for (var i = 0; i < scores.Count; i++) SetScore(scores[i], i);
    }

    /// <summary>0 for a column that is not there or holds no number.</summary>
    public int GetScore(int playerIndex) =>
        textsList.ElementAtOrDefault(playerIndex) is { } text && int.TryParse(text.Text, CultureInfo.InvariantCulture, out var score)
            ? score
            : 0;
}
