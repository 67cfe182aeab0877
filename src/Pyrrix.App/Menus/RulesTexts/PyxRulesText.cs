/*
 * Turns a rule set into one line of text and decides whether that line is shown. Activate asks
 * IsRuleActive and switches the node on or off, and GetRuleTranslation builds the title or the
 * description. Lines such as DrawX_2 or Follow_1 stand for one entry of an array in the rules, and
 * EntryIndex maps them to it. GetRuleTranslation does not check that the entry exists, so for
 * those lines IsRuleActive must have been true for the same rules. The rules are passed to each
 * call and not kept.
 */
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;
using RulesCard = Pyrrix.Simulation.Authored.RulesCard;
using static Pyrrix.App.Menus.Editor.RuleValueTexts;
using static Pyrrix.App.Menus.RulesTexts.RuleTextType;

namespace Pyrrix.App.Menus.RulesTexts;

/// <summary>One line of the rules view: the title or the description of one rule, shown while the rule is in use.</summary>
public sealed class PyxRulesText : Component
{
    /// <summary>
    /// These are stems, to which GetRuleTranslation adds "_title" or "_desc": One_Zero_One as a
    /// title reads "rules_101_title". CardsPerUser and the numbered lines are absent because they
    /// have branches of their own there. Pyrrix needs its type name in front, since alone it would
    /// mean the namespace.
    /// </summary>
    private static readonly Dictionary<RuleTextType, string> Keys = new()
    {
        [General] = "rules_general",
        [One_Zero_One] = "rules_101",
        [Eight_American] = "rules_8_american",
        [RuleTextType.Pyrrix] = "rules_pyrrix",
        [TolmTolm] = "rules_tolm_tolm",
        [NoScoring] = "rules_no_scoring",
        [CardDeck] = "rules_card_deck",
        [TargetScore] = "rules_target_score",
        [WildCardPenalty] = "rules_wild_card_penalty",
        [WildSuit] = "rules_wild_suit",
        [WildRank] = "rules_wild_rank",
        [DrawX] = "rules_draw_x",
        [Skip] = "rules_skip",
        [Reverse] = "rules_reverse",
        [Follow] = "rules_follow",
        [Passing] = "rules_passing",
        [UseJokers] = "rules_use_jokers",
        [PlayAfterDraw] = "rules_play_after_draw",
        [PlayAfterForcedDraw] = "rules_play_after_forced_draw",
        [DrawAfterForcedDraw] = "rules_draw_after_forced_draw",
        [ForedDrawStacks] = "rules_forced_draw_stacks",
        [SkipOnSkip] = "rules_skip_on_skip",
        [WildOnWild] = "rules_wild_on_wild",
        [ForcedDrawCancel] = "rules_forced_draw_cancel",
        [FirstCardSpecial] = "rules_first_card_special",
        [LastCardPenalty] = "rules_last_card_penalty",
        [SpecialCardAsLastCard] = "rules_special_card_as_last",
        [Multi] = "rules_multi",
        [Pair] = "rules_pair",
        [BlackRedJack] = "rules_black_red_jack",
        [BlackQueen] = "rules_black_queen",
        [MacauSpecial] = "rules_macao_special",
        [Copy] = "rules_copy_card",
    };

    /// <summary>
    /// Together these two fields pick the text: which rule the line is about, and whether it is the
    /// title or the description.
    /// </summary>
    public TextType textType;
    public RuleTextType ruleTextType;
    /// <summary>
    /// Holds the result of the last Activate, and true until the first one.
    /// </summary>
    public bool isDisplayed = true;

    /// <summary>The draw entry (0 to 4) or follow entry (0, 1) that a numbered line stands for; -1 for the others.</summary>
    public static int EntryIndex(RuleTextType type) => type switch
    {
        >= DrawX_1 and <= DrawX_5 => type - DrawX_1,
        Follow_1 or Follow_2 => type - Follow_1,
        _ => -1,
    };

    /// <summary>
    /// The plain DrawX and Follow lines are active when any entry has a defined card, while a
    /// numbered line needs its own entry. With two draw entries, DrawX_3 has index 2, which is not
    /// below 2, so it is inactive and the array is not read; the length test must therefore stay in
    /// front of the card test. A type without a branch here is never shown.
    /// </summary>
    public bool IsRuleActive(GameRules rules) => ruleTextType switch
    {
        General or CardDeck or CardsPerUser => true,
        One_Zero_One => rules.scoringEnum == ScoringEnum.ONE_O_ONE_SCORING,
        Eight_American => rules.scoringEnum == ScoringEnum.EIGHT_AMERICAN_SCORING,
        RuleTextType.Pyrrix => rules.scoringEnum == ScoringEnum.PYRRIX_SCORING,
        TolmTolm => rules.scoringEnum == ScoringEnum.TOLM_TOLM_SCORING,
        NoScoring => rules.scoringEnum == ScoringEnum.NO_SCORING,
        TargetScore => rules.points > 0,
        WildCardPenalty => rules.penaltyByWildCardsAsLastCard.Length > 0,
        WildSuit => IsDefined(rules.wishAsuit),
        WildRank => IsDefined(rules.wishARank),
        Skip => IsDefined(rules.skipCard),
        Reverse => IsDefined(rules.reverseCard),
        Passing => IsDefined(rules.passingCard),
        ForcedDrawCancel => IsDefined(rules.specialDrawCancelCard),
        Copy => IsDefined(rules.copyCard),
        DrawX => rules.drawCards.Any(entry => IsDefined(entry.card)),
        Follow => rules.followCard.Any(IsDefined),
        UseJokers => rules.useJokers,
        PlayAfterDraw => rules.layAfterDraw,
        PlayAfterForcedDraw => rules.layAfterSpecialDraw,
        DrawAfterForcedDraw => rules.drawAfterSpecialDraw,
        ForedDrawStacks => rules.specialDrawOnOtherSpecialDraw,
        SkipOnSkip => rules.skipOnSkip,
        WildOnWild => rules.wishOnWish,
        FirstCardSpecial => rules.firstCardSpecialCard,
        Multi => rules.multiDrop,
        Pair => rules.pairs,
        BlackRedJack => rules.blackOrRedJack,
        BlackQueen => rules.blackQuenn,
        MacauSpecial => rules.kingOfSpadesKingOfHeartsQueenOfHearts,
        LastCardPenalty => rules.lastCardPenalty > 0,
        SpecialCardAsLastCard => rules.specialCardAsLastCard != RulesSpecialCardAsLastCardEnum.NO,
        >= DrawX_1 and <= DrawX_5 => EntryIndex(ruleTextType) < rules.drawCards.Length
            && IsDefined(rules.drawCards[EntryIndex(ruleTextType)].card),
        Follow_1 or Follow_2 => EntryIndex(ruleTextType) < rules.followCard.Length
            && IsDefined(rules.followCard[EntryIndex(ruleTextType)]),
        _ => false,
    };

    public void Activate(GameRules rules)
    {
        // The result is worked out afresh from the given rules, so a line hidden for one rule set
        // comes back when another one uses it.
        isDisplayed = IsRuleActive(rules);
        Node.Active = isDisplayed;
    }

    /// <summary>
    /// For a numbered line call this only while IsRuleActive holds for the same rules, or the array
    /// access can throw.
    /// </summary>
    public string GetRuleTranslation(GameRules rules)
    {
        var title = textType == TextType.Title;
        // The first matching branch wins. Those marked for titles put a value from the rules into
        // the title, and the descriptions of the same rules fall through to the key table: Skip
        // uses "rules_skip_title" with the card as a title, and plain "rules_skip_desc" otherwise.
        // The unnumbered DrawX line fills its placeholder with the letter X, as it stands for no
        // particular entry. The table lookup must stay below the special branches, or it would
        // take their titles without the values.
        return ruleTextType switch
        {
            CardDeck when title => WithValue("rules_card_deck_title", rules.cardSet.GetDeck()),
            TargetScore when title => WithValue("rules_target_score_title", Decimal(rules.points)),
            WildSuit when title => WithValue("rules_wild_suit_title", GetRulesCardDescription(rules.wishAsuit)),
            WildRank when title => WithValue("rules_wild_rank_title", GetRulesCardDescription(rules.wishARank)),
            Skip when title => WithValue("rules_skip_title", GetRulesCardDescription(rules.skipCard)),
            Reverse when title => WithValue("rules_reverse_title", GetRulesCardDescription(rules.reverseCard)),
            Passing when title => WithValue("rules_passing_title", GetRulesCardDescription(rules.passingCard)),
            ForcedDrawCancel when title =>
                WithValue("rules_forced_draw_cancel_title", GetRulesCardDescription(rules.specialDrawCancelCard)),
            LastCardPenalty when title => WithValue("rules_last_card_penalty_title", Decimal(rules.lastCardPenalty)),
            Copy when title => WithValue("rules_copy_card_title", GetRulesCardDescription(rules.copyCard)),
            CardsPerUser => title
                ? WithValue("rules_cards_per_user", Decimal(rules.cardsPerUser))
                : Texts.Get("rules_cards_per_user_desc"),
            DrawX => Texts.Format(title ? "rules_draw_x_title" : "rules_draw_x_desc", "X"),
            >= DrawX_1 and <= DrawX_5 => GetDescriptionWithReplacementsForDrawXRule(ruleTextType, rules.drawCards),
            Follow_1 or Follow_2 => GetDescriptionWithReplacementsForFollowRule(ruleTextType, rules.followCard),
            _ when Keys.TryGetValue(ruleTextType, out var key) => Texts.Get(key + (title ? "_title" : "_desc")),
            _ => "undefined",
        };
    }

    /// <summary>
    /// DrawX_2 reads entries[1]. With a value of 2 its title is the draw title formatted with "2",
    /// then a space and the card. The description names only the card, in the placeholder that the
    /// unnumbered line fills with X. A type that is not a numbered draw or follow line gives index
    /// -1 and throws.
    /// </summary>
    public string GetDescriptionWithReplacementsForDrawXRule(RuleTextType type, RulesCardWithValue[] entries)
    {
        var entry = entries[EntryIndex(type)];
        var card = GetRulesCardDescription(entry.card);
        return textType == TextType.Title
            ? $"{Texts.Format("rules_draw_x_title", Decimal(entry.value))} {card}"
            : Texts.Format("rules_draw_x_desc", card);
    }

    /// <summary>
    /// Follow_2 has index 1, so its title shows "#2" and the card of entries[1]. The description is
    /// the same for both lines and reads no entry, so only the title needs the entry to exist.
    /// </summary>
    public string GetDescriptionWithReplacementsForFollowRule(RuleTextType type, RulesCard[] entries)
    {
        var index = EntryIndex(type);
        return textType == TextType.Title
            ? $"{Texts.Get("rules_follow_title")} #{index + 1} : {GetRulesCardDescription(entries[index])}"
            : Texts.Get("rules_follow_desc");
    }
}
