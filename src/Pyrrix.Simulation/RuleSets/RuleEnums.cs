namespace Pyrrix.Simulation.RuleSets;

public enum GameType : byte
{
    CUSTOM,
    ONE_O_ONE,
    EIGHT_AMERICAN,
    PYRRIX,
    TOLM_TOLM,
    SWITCH,
    PESTEN,
    MACAU,
}

public enum ScoringEnum : byte
{
    NO_SCORING,
    ONE_O_ONE_SCORING,
    EIGHT_AMERICAN_SCORING,
    PYRRIX_SCORING,
    TOLM_TOLM_SCORING,
}

/// <summary>Whether a hand may go out with a draw card.</summary>
public enum RulesSpecialCardAsLastCardEnum : byte
{
    NO,
    YES,
    YES_WITH_PENALTY,
}
