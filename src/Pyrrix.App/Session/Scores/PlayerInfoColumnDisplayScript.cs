/*
 * Keeps a player's scores only as label text: totals are worked out by parsing the labels back, so
 * whatever is written there is what counts. Scores are normally appended through nextEmptyScoreId,
 * which ClearAllDisplays sets back to the first slot.
 */
using System.Globalization;

namespace Pyrrix.App.Session.Scores;

/// <summary>A player's column: the name over the scores of each deal and their total.</summary>
public sealed class PlayerInfoColumnDisplayScript : Component
{
    public Label? nameText;
    public Picture? iconImage;
    public Picture? trophyImage;
    public List<Label?> scoreTexts = [];
    public Label? totalScoreText;

    /// <summary>The first score slot not yet written.</summary>
    public int nextEmptyScoreId { get; private set; }

    public void ClearAllDisplays()
    {
        SetName("");
        foreach (var text in scoreTexts) text?.Text = "";
        SetTotalScore("");
        SetTrophyVisible(false);
        nextEmptyScoreId = 0;
    }

    public void SetName(string name) => nameText?.Text = name;

    public void SetScore(int scoreId, string text)
    {
        // An id outside the list, or a slot without a label, is ignored and the next empty slot
        // stays where it is.
        if (scoreTexts.ElementAtOrDefault(scoreId) is not { } label) return;
        label.Text = text;
        // Only filling the next empty slot moves it on. When it is 2, rewriting slot 0 or writing
        // slot 4 leaves it at 2.
        if (scoreId == nextEmptyScoreId) nextEmptyScoreId++;
    }

    public void SetScore(int scoreId, int score) => SetScore(scoreId, Decimal(score));

    public void SetNextScore(int score) => SetScore(nextEmptyScoreId, score);

    public void SetTotalScore(string text) => totalScoreText?.Text = text;

    public void SetTotalScore(int score) => SetTotalScore(Decimal(score));

    public void SetTrophyVisible(bool visible) => trophyImage?.Node.Active = visible;

    public void SetIcon(Sprite? sprite) => iconImage?.Sprite = sprite;

    /// <summary>Only points above zero count.</summary>
    public int CalcTotalScore() => scoreTexts
        .Select(text => int.TryParse(text?.Text, CultureInfo.InvariantCulture, out var score) ? score : 0)
        .Where(score => score > 0)
        .Sum();

    public int UpdateTotalScoreDisplay()
    {
        // Labels reading 12, -5 and an empty text give 12.
        var total = CalcTotalScore();
        SetTotalScore(total);
        return total;
    }

    private static string Decimal(int score) => score.ToString(CultureInfo.InvariantCulture);
}
