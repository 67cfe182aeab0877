using System.Globalization;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using RulesCard = Pyrrix.Simulation.Authored.RulesCard;

namespace Pyrrix.App.Menus.Editor;

/// <summary>How the rule screens write the value of a rule.</summary>
public static class RuleValueTexts
{
    /// <summary>The marker that a description pop-up replaces by the description of the scoring system shown.</summary>
    public const string ScoringMarker = "scoring";

    public static bool IsDefined(RulesCard card) => card.rank != CardRankEnum.UNDEFINED || card.suit != CardSuitEnum.UNDEFINED;

    /// <summary>"-" for no rank, "Joker", "10" for the ten, else the rank's token, then the suit's symbol when it has one.</summary>
    public static string GetRulesCardDescription(RulesCard card)
    {
        var rank = card.rank switch
        {
            CardRankEnum.UNDEFINED => "-",
            CardRankEnum.JOKER => "Joker",
            CardRankEnum.TEN => "10",
            _ => CardRank.Parse(card.rank),
        };
        var showsSuit = card.suit != CardSuitEnum.UNDEFINED && card.rank is not (CardRankEnum.UNDEFINED or CardRankEnum.JOKER);
        return showsSuit ? rank + CardSuit.Parse(card.suit) : rank;
    }

    public static string GetSpecialCardAsLastValue(RulesSpecialCardAsLastCardEnum value) => value switch
    {
        RulesSpecialCardAsLastCardEnum.NO => Texts.Get("no"),
        RulesSpecialCardAsLastCardEnum.YES => Texts.Get("yes"),
        RulesSpecialCardAsLastCardEnum.YES_WITH_PENALTY => Texts.Get("yes") + " + 1",
        _ => "",
    };

    public static string GetScoringValue(ScoringEnum value) => value switch
    {
        ScoringEnum.NO_SCORING => "-",
        ScoringEnum.ONE_O_ONE_SCORING => GameType.ONE_O_ONE.GetGameTypeName(),
        ScoringEnum.EIGHT_AMERICAN_SCORING => GameType.EIGHT_AMERICAN.GetGameTypeName(),
        ScoringEnum.PYRRIX_SCORING => GameType.PYRRIX.GetGameTypeName(),
        ScoringEnum.TOLM_TOLM_SCORING => GameType.TOLM_TOLM.GetGameTypeName(),
        _ => "",
    };

    public static string GetScoringTitle(ScoringEnum value) => Texts.Get(ScoringKey(value) + "_title");

    public static string GetScoringDescription(ScoringEnum value) => Texts.Get(ScoringKey(value) + "_desc");

    /// <summary>The translation with each ":" turned into a blank, then ": " and the value.</summary>
    public static string WithValue(string key, string value) => $"{Texts.Get(key).Replace(':', ' ')}: {value}";

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string ScoringKey(ScoringEnum value) => value switch
    {
        ScoringEnum.ONE_O_ONE_SCORING => "rules_101",
        ScoringEnum.EIGHT_AMERICAN_SCORING => "rules_8_american",
        ScoringEnum.PYRRIX_SCORING => "rules_pyrrix",
        ScoringEnum.TOLM_TOLM_SCORING => "rules_tolm_tolm",
        _ => "rules_no_scoring",
    };
}
