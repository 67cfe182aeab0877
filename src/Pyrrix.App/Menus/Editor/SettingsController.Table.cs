/*
 * Turns a rule set into rows, either editable or read-only; UpdateUIOnRules picks the path and
 * resets the row counter first. The editable path lists every rule, even one that is off or has no
 * card, so that it can be switched on, and registers its list and card rows in customFields under
 * their option lists. The read-only path keeps the same order but leaves out rules that are not in
 * effect. NextRowIsDark advances the stripe at each call, so it must be called exactly once per
 * row and not for a row that is left out.
 */
using Pyrrix.App.Menus.Settings;
using Pyrrix.Simulation.Authored;
using static Pyrrix.App.Menus.Editor.RuleValueTexts;

namespace Pyrrix.App.Menus.Editor;

// The rows of a rule set, in the order in which the editor lists them.
public partial class SettingsController
{
    private void CreateEditableRows(GameRules rules)
    {
        // The array is passed twice on purpose: as the key of the row in customFields and as the
        // list that the row's pop-up offers. Both must be the same object.
        Register(cardsPerUserStringArray, CreateCustomText(
            Texts.Get("rules_cards_per_user"), Decimal(rules.cardsPerUser), Texts.Get("rules_cards_per_user_desc"),
            NextRowIsDark(), cardsPerUserStringArray, (i, _) => OnCardsPerUserChosen(i)));
        Register(decksStringArray, CreateCustomText(
            Texts.Get("rules_card_deck_title"), rules.cardSet.GetDeck(), Texts.Get("rules_card_deck_desc"), NextRowIsDark(),
            decksStringArray, (i, _) => OnDeckChosen(i)));
        // A switch has no option list to serve as a key, so this row is kept in a field instead of
        // customFields. The rule counts as on when its array holds at least one entry.
        wildCardPenaltyCheckBox = EditableSwitch("rules_wild_card_penalty", rules.penaltyByWildCardsAsLastCard.Length > 0,
            OnWildCardPenaltyChanged);
        EditableCard("rules_wild_suit", rules.wishAsuit, wishASuitArray);
        EditableCard("rules_wild_rank", rules.wishARank, wishARankArray);
        // Relies on drawCardsArray having been built from the same rule set: entry i takes list i,
        // and a missing list would throw. The action does not carry i; ShowCardsSelectorList works
        // it out from the list object when the row is tapped.
        for (var i = 0; i < rules.drawCards.Length; i++)
        {
            var entry = rules.drawCards[i];
            var items = drawCardsArray[i];
            Register(items, CreateCustomTextWithCardsSelection(
                Texts.Format("rules_draw_x_title", entry.value), GetRulesCardDescription(entry.card),
                Texts.Format("rules_draw_x_desc", entry.value), NextRowIsDark(), items, showSuits: true,
                (rank, suit) => OnDrawCardChosen(rank, suit)));
        }

        EditableCard("rules_skip", rules.skipCard, skipCardsArray);
        EditableCard("rules_reverse", rules.reverseCard, reverseCardsArray);
        // Titles are numbered from 1, so index 0 reads "#1"; this tells apart rows that otherwise
        // share title and description.
        for (var i = 0; i < rules.followCard.Length; i++)
        {
            var items = followCardsArray[i];
            Register(items, CreateCustomTextWithCardsSelection(
                $"{Texts.Get("rules_follow_title")} #{i + 1}", GetRulesCardDescription(rules.followCard[i]),
                Texts.Get("rules_follow_desc"), NextRowIsDark(), items, showSuits: true,
                (rank, suit) => OnFollowCardChosen(rank, suit)));
        }

        EditableCard("rules_passing", rules.passingCard, passingCardsArray);
        EditableCard("rules_forced_draw_cancel", rules.specialDrawCancelCard, specialDrawCancelCardsArray);
        CreateEditableHouseRuleRows(rules);
    }

    // The house rules, then the scoring with its target.
    private void CreateEditableHouseRuleRows(GameRules rules)
    {
        // The switches with cleanUp: true are the ones that GetExcludedItems reads: jokers, black
        // or red jack, black queen and the king and queen rule. Changing one can take a rank away
        // from a special card that already uses it. A new switch that reserves ranks needs both
        // the flag here and a condition there.
        EditableSwitch("rules_use_jokers", rules.useJokers, on => SetSwitch(r => r.useJokers = on, cleanUp: true));
        EditableSwitch("rules_play_after_draw", rules.layAfterDraw, on => SetSwitch(r => r.layAfterDraw = on));
        EditableSwitch("rules_play_after_forced_draw", rules.layAfterSpecialDraw, on => SetSwitch(r => r.layAfterSpecialDraw = on));
        EditableSwitch("rules_draw_after_forced_draw", rules.drawAfterSpecialDraw, on => SetSwitch(r => r.drawAfterSpecialDraw = on));
        EditableSwitch("rules_forced_draw_stacks", rules.specialDrawOnOtherSpecialDraw,
            on => SetSwitch(r => r.specialDrawOnOtherSpecialDraw = on));
        EditableSwitch("rules_skip_on_skip", rules.skipOnSkip, on => SetSwitch(r => r.skipOnSkip = on));
        EditableSwitch("rules_wild_on_wild", rules.wishOnWish, on => SetSwitch(r => r.wishOnWish = on));
        EditableSwitch("rules_first_card_special", rules.firstCardSpecialCard, on => SetSwitch(r => r.firstCardSpecialCard = on));
        // The value is written with Decimal, as in GetSelectedItemIndex, so it can be found again
        // among the list's texts.
        Register(lastCardPenaltyArray, CreateCustomText(
            Texts.Get("rules_last_card_penalty_title"), Decimal(rules.lastCardPenalty), Texts.Get("rules_last_card_penalty_desc"),
            NextRowIsDark(), lastCardPenaltyArray, (i, _) => OnLastCardPenaltyChosen(i)));
        // Keyed by the text list, not by the parallel enum array, because the text list is what
        // the pop-up receives and hands back.
        Register(specialCardAsLastCardStringArray, CreateCustomText(
            Texts.Get("rules_special_card_as_last_title"), GetSpecialCardAsLastValue(rules.specialCardAsLastCard),
            Texts.Get("rules_special_card_as_last_desc"), NextRowIsDark(), specialCardAsLastCardStringArray,
            (i, _) => OnSpecialCardAsLastChosen(i)));
        EditableSwitch("rules_multi", rules.multiDrop, on => SetSwitch(r => r.multiDrop = on));
        EditableSwitch("rules_pair", rules.pairs, on => SetSwitch(r => r.pairs = on));
        EditableSwitch("rules_black_red_jack", rules.blackOrRedJack, on => SetSwitch(r => r.blackOrRedJack = on, cleanUp: true));
        EditableSwitch("rules_black_queen", rules.blackQuenn, on => SetSwitch(r => r.blackQuenn = on, cleanUp: true));
        EditableSwitch("rules_macao_special", rules.kingOfSpadesKingOfHeartsQueenOfHearts,
            on => SetSwitch(r => r.kingOfSpadesKingOfHeartsQueenOfHearts = on, cleanUp: true));
        EditableCard("rules_copy_card", rules.copyCard, copyCardArray);
        // ScoringMarker stands in the description's place because the scoring can change while
        // this row stays; ShowRulesDescription swaps it for the current scoring's text at the tap.
        // The colon in the title is cut off by CreateText.
        Register(scoringStringArray, CreateCustomText(
            $"{Utils.FirstLetterToUpper(Texts.Get("scoring"))}:", GetScoringValue(rules.scoringEnum), ScoringMarker,
            NextRowIsDark(), scoringStringArray, (i, _) => OnScoringChosen(i)));
        // At this point rowCounter is the number of the scoring row. With two draw cards and one
        // follow card it is 26 + 2 + 1 = 29, which is odd, so that row is light. A call moved
        // further up would pass another number.
        CreateScoringRulesEntry(rules, rowCounter);
    }

    /// <summary>
    /// These rows are not registered in customFields, as nothing updates them singly; a change of
    /// rules replaces them all.
    /// </summary>
    private void CreateReadOnlyRows(GameRules rules)
    {
        CreateText(Texts.Get("rules_cards_per_user"), Decimal(rules.cardsPerUser), Texts.Get("rules_cards_per_user_desc"),
            NextRowIsDark());
        CreateText(Texts.Get("rules_card_deck_title"), rules.cardSet.GetDeck(), Texts.Get("rules_card_deck_desc"), NextRowIsDark());
        ReadOnlySwitch("rules_wild_card_penalty", rules.penaltyByWildCardsAsLastCard.Length > 0);
        ReadOnlyCard("rules_wild_suit", rules.wishAsuit);
        ReadOnlyCard("rules_wild_rank", rules.wishARank);
        // Entries without a card are filtered out before NextRowIsDark is reached, so the light
        // and dark stripes go on without a gap.
        foreach (var entry in rules.drawCards.Where(entry => IsDefined(entry.card)))
        {
            CreateText(Texts.Format("rules_draw_x_title", entry.value), GetRulesCardDescription(entry.card),
                Texts.Format("rules_draw_x_desc", entry.value), NextRowIsDark());
        }

        ReadOnlyCard("rules_skip", rules.skipCard);
        ReadOnlyCard("rules_reverse", rules.reverseCard);
        foreach (var card in rules.followCard.Where(IsDefined))
        {
            CreateText(Texts.Get("rules_follow_title"), GetRulesCardDescription(card), Texts.Get("rules_follow_desc"),
                NextRowIsDark());
        }

        ReadOnlyCard("rules_passing", rules.passingCard);
        ReadOnlyCard("rules_forced_draw_cancel", rules.specialDrawCancelCard);
        CreateReadOnlyHouseRuleRows(rules);
    }

    // The house rules, then the scoring with its target.
    private void CreateReadOnlyHouseRuleRows(GameRules rules)
    {
        ReadOnlySwitch("rules_use_jokers", rules.useJokers);
        ReadOnlySwitch("rules_play_after_draw", rules.layAfterDraw);
        ReadOnlySwitch("rules_play_after_forced_draw", rules.layAfterSpecialDraw);
        ReadOnlySwitch("rules_draw_after_forced_draw", rules.drawAfterSpecialDraw);
        ReadOnlySwitch("rules_forced_draw_stacks", rules.specialDrawOnOtherSpecialDraw);
        ReadOnlySwitch("rules_skip_on_skip", rules.skipOnSkip);
        ReadOnlySwitch("rules_wild_on_wild", rules.wishOnWish);
        ReadOnlySwitch("rules_first_card_special", rules.firstCardSpecialCard);
        // A penalty of 0 means that the rule is off and gets no row, whereas the editable list
        // offers "0" as a choice.
        if (rules.lastCardPenalty > 0)
        {
            CreateText(Texts.Get("rules_last_card_penalty_title"), Decimal(rules.lastCardPenalty),
                Texts.Get("rules_last_card_penalty_desc"), NextRowIsDark());
        }

        if (rules.specialCardAsLastCard != Simulation.RuleSets.RulesSpecialCardAsLastCardEnum.NO)
        {
            CreateText(Texts.Get("rules_special_card_as_last_title"), GetSpecialCardAsLastValue(rules.specialCardAsLastCard),
                Texts.Get("rules_special_card_as_last_desc"), NextRowIsDark());
        }

        ReadOnlySwitch("rules_multi", rules.multiDrop);
        ReadOnlySwitch("rules_pair", rules.pairs);
        ReadOnlySwitch("rules_black_red_jack", rules.blackOrRedJack);
        ReadOnlySwitch("rules_black_queen", rules.blackQuenn);
        ReadOnlySwitch("rules_macao_special", rules.kingOfSpadesKingOfHeartsQueenOfHearts);
        ReadOnlyCard("rules_copy_card", rules.copyCard);
        // Shown for every scoring, NO_SCORING included. The title itself names the scoring, so the
        // row is a switch that is always on instead of a text with a value.
        CreateCheckBox(GetScoringTitle(rules.scoringEnum), true, GetScoringDescription(rules.scoringEnum), rules.isCustom,
            NextRowIsDark());
        // A rule set with a target of 0 gets no target row.
        if (rules.points > 0)
        {
            CreateText(Texts.Get("rules_target_score_title"), Decimal(rules.points), Texts.Get("rules_target_score_desc"),
                NextRowIsDark());
        }
    }

    /// <summary>
    /// A null row, which results from a missing template or content node, is not stored, so readers
    /// of customFields must expect a key to be absent. Registering the same list again replaces its
    /// row.
    /// </summary>
    private void Register(object items, PyxSettingsPanel? row)
    {
        if (row is not null) customFields[items] = row;
    }

    /// <summary>
    /// The key is the common stem of two texts: "rules_pair" reads "rules_pair_title" and
    /// "rules_pair_desc". UpdateUIOnRules sets gameRules before this runs and comes here only for a
    /// custom rule set, so isCustom is true and the slider can be moved.
    /// </summary>
    private PyxSettingsPanel? EditableSwitch(string key, bool isOn, Action<bool> action) =>
        CreateCustomCheckbox(Texts.Get(key + "_title"), isOn, Texts.Get(key + "_desc"), gameRules!.isCustom, NextRowIsDark(), action);

    /// <summary>
    /// The action captures the card object of the rule set and the row's list, so one handler can
    /// serve every single-card rule: the first says which card was chosen for, the second finds its
    /// row.
    /// </summary>
    private void EditableCard(string key, RulesCard card, object items) =>
        Register(items, CreateCustomTextWithCardsSelection(
            Texts.Get(key + "_title"), GetRulesCardDescription(card), Texts.Get(key + "_desc"), NextRowIsDark(), items,
            showSuits: true, (rank, suit) => OnCardChosen(card, items, rank, suit)));

    /// <summary>
    /// The check comes before NextRowIsDark is evaluated, so a rule that is off uses up no stripe.
    /// This is also why the switch can be passed a constant true.
    /// </summary>
    private void ReadOnlySwitch(string key, bool isOn)
    {
        if (isOn) CreateCheckBox(Texts.Get(key + "_title"), true, Texts.Get(key + "_desc"), gameRules!.isCustom, NextRowIsDark());
    }

    private void ReadOnlyCard(string key, RulesCard card)
    {
        if (IsDefined(card)) CreateText(Texts.Get(key + "_title"), GetRulesCardDescription(card), Texts.Get(key + "_desc"), NextRowIsDark());
    }
}
