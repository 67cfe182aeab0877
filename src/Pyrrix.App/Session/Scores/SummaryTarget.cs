using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Scores;

/// <summary>
/// Says under the totals what ends the game: the score in a game with points, the deals to win in one without. The
/// standings mean little to a new player who does not know how far they have to go.
/// </summary>
internal sealed class SummaryTarget : Component
{
    public SummaryPanelController? panel;
    public Label? label;

    private (int Points, ScoringEnum Scoring, GameLanguages Language)? shown;

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (panel?.session?.Rules is not { } rules || label is null) return;
        var now = (rules.points, rules.scoringEnum, LanguageManager.Instance.gameLanguage);
        if (now == shown) return;
        shown = now;
        var key = rules.scoringEnum == ScoringEnum.NO_SCORING ? "summary_target_deals" : "summary_target_points";
        label.Text = Texts.Format(key, rules.points);
    }
}
