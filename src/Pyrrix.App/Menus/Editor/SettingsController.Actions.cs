/*
 * Handlers here take the option, card or switch state that the player picked, write it into the
 * rule set, refresh the text of the row where it has one, and save. An option array has two uses:
 * index i picks the text, with the stored value parsed from it or read from a parallel array, and
 * the array object itself is the key of its row in customFields. Choosing a scoring system goes
 * further, replacing the score table and the target and rebuilding the target row.
 */
using System.Globalization;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using RulesCard = Pyrrix.Simulation.Authored.RulesCard;
using static Pyrrix.App.Menus.Editor.RuleValueTexts;

namespace Pyrrix.App.Menus.Editor;

// What each editable row writes into the rule set. Every change is saved at once.
public partial class SettingsController
{
    /// <summary>
    /// The handlers rely on gameRules being set before a row can be used; the operator only quiets
    /// the compiler and checks nothing.
    /// </summary>
    private GameRules Rules => gameRules!;

    /// <summary>(Re)creates the row of the points limit or the number of rounds, right after the scoring row.</summary>
    public void CreateScoringRulesEntry(GameRules rules, int n)
    {
        // Both keys are cleared because the previous system may have used the other one: going
        // from PYRRIX_SCORING to NO_SCORING, the old row is under the points key and the new one
        // under the rounds key.
        foreach (var key in new object[] { scoringPointsStringArray, scoringRoundsStringArray })
        {
            if (customFields.Remove(key, out var old)) old.Node.Destroy();
        }

        var (title, description, dark) = (Texts.Get("rules_target_score_title"), Texts.Get("rules_target_score_desc"), n % 2 == 1);
        var value = Decimal(rules.points);
        switch (rules.scoringEnum)
        {
            case ScoringEnum.EIGHT_AMERICAN_SCORING or ScoringEnum.PYRRIX_SCORING or ScoringEnum.TOLM_TOLM_SCORING:
                Register(scoringPointsStringArray, CreateCustomText(
                    title, value, description, dark, scoringPointsStringArray, (i, items) => OnTargetChosen(i, items)));
                break;
            case ScoringEnum.ONE_O_ONE_SCORING:
                // A plain text row, so this target cannot be edited; it is registered all the same
                // so that the next rebuild finds and destroys it.
                Register(scoringRoundsStringArray, CreateText(title, value, description, dark));
                break;
            case ScoringEnum.NO_SCORING:
                Register(scoringRoundsStringArray, CreateCustomText(
                    title, value, description, dark, scoringRoundsStringArray, (i, items) => OnTargetChosen(i, items)));
                break;
        }
    }

    private void OnCardsPerUserChosen(int i)
    {
        Rules.cardsPerUser = int.Parse(cardsPerUserStringArray[i], CultureInfo.InvariantCulture);
        ShowValue(cardsPerUserStringArray, cardsPerUserStringArray[i]);
        SaveCustom(Rules);
    }

    private void OnDeckChosen(int i)
    {
        Rules.cardSet = deckArray[i];
        ShowValue(decksStringArray, decksStringArray[i]);
        // Placed between the write and the save, so that it works with the new deck and any change
        // it makes to the rule set is saved too.
        UpdateExcludedCardsOptions();
        SaveCustom(Rules);
    }

    // The penalty counts only under the card-point systems, but switching it on leaves the chosen system alone.
    private void OnWildCardPenaltyChanged(bool isOn)
    {
        // The switch is kept as an array: one default entry means on, an empty array means off.
        Rules.penaltyByWildCardsAsLastCard = isOn ? [new RulesCardWithValue()] : [];
        SaveCustom(Rules);
    }

    private void OnCardChosen(RulesCard card, object items, int rank, int suit)
    {
        (card.rank, card.suit) = ((CardRankEnum)rank, (CardSuitEnum)suit);
        ShowValue(items, GetRulesCardDescription(card));
        SaveCustom(Rules);
    }

    private void OnDrawCardChosen(int rank, int suit)
    {
        // The selected position can lie past the end of this rule set's cards, and the choice is
        // then dropped unsaved: with two draw cards, position 1 is written and position 2 returns
        // here.
        if (selectedDrawCardsArrayIndex >= Rules.drawCards.Length) return;
        OnCardChosen(Rules.drawCards[selectedDrawCardsArrayIndex].card, drawCardsArray[selectedDrawCardsArrayIndex], rank, suit);
    }

    private void OnFollowCardChosen(int rank, int suit)
    {
        if (selectedFollowCardsArrayIndex >= Rules.followCard.Length) return;
        OnCardChosen(Rules.followCard[selectedFollowCardsArrayIndex], followCardsArray[selectedFollowCardsArrayIndex], rank, suit);
    }

    private void SetSwitch(Action<GameRules> write, bool cleanUp = false)
    {
        write(Rules);
        if (cleanUp) UpdateExcludedCardsOptions();
        SaveCustom(Rules);
    }

    private void OnLastCardPenaltyChosen(int i)
    {
        Rules.lastCardPenalty = int.Parse(lastCardPenaltyArray[i], CultureInfo.InvariantCulture);
        ShowValue(lastCardPenaltyArray, lastCardPenaltyArray[i]);
        SaveCustom(Rules);
    }

    private void OnSpecialCardAsLastChosen(int i)
    {
        Rules.specialCardAsLastCard = specialCardAsLastCardArray[i];
        ShowValue(specialCardAsLastCardStringArray, specialCardAsLastCardStringArray[i]);
        SaveCustom(Rules);
    }

    private void OnScoringChosen(int i)
    {
        var rules = Rules;
        rules.scoringEnum = scoringArray[i];

        // The stock preset holds the table; a custom set that once had no scoring holds an empty one.
        rules.scoring = rules.scoringEnum == ScoringEnum.NO_SCORING ? [] : StockScoring(rules.scoringEnum);
        // The option index chosen under the previous system is kept, so a player who had picked
        // index 2 gets the target that the new system has for index 2.
        rules.points = GetPointsForScoringType(rules.scoringEnum, rules.customGameSelectedScoringIndex);
        ShowValue(scoringStringArray, GetScoringValue(rules.scoringEnum));
        // Needs the scoring system and points already written, since it reads both to pick the
        // kind of row and its text.
        CreateScoringRulesEntry(rules, rowCounter);
        if (rules.scoringEnum == ScoringEnum.NO_SCORING) wildCardPenaltyCheckBox?.slider?.Value = 0;
        SaveCustom(rules);
    }

    private void OnTargetChosen(int i, object items)
    {
        var rules = Rules;
        // The index is stored beside the points because OnScoringChosen needs it to work out a
        // target for another system.
        rules.customGameSelectedScoringIndex = i;
        rules.points = GetPointsForScoringType(rules.scoringEnum, i);
        ShowValue(items, Decimal(rules.points));
        SaveCustom(rules);
    }

    private static RulesCardWithValue[] StockScoring(ScoringEnum scoring)
    {
        // The last arm takes every value not named above, NO_SCORING included, so the caller has
        // to sort that one out first, as OnScoringChosen does.
        var gameType = scoring switch
        {
            ScoringEnum.ONE_O_ONE_SCORING => GameType.ONE_O_ONE,
            ScoringEnum.EIGHT_AMERICAN_SCORING => GameType.EIGHT_AMERICAN,
            ScoringEnum.PYRRIX_SCORING => GameType.PYRRIX,
            _ => GameType.TOLM_TOLM,
        };
        return RuleContent.LoadStockSet(gameType).scoring;
    }

    private void ShowValue(object items, string value)
    {
        // Finds the row by the key it was registered under; without such a row nothing is shown,
        // but the caller still saves the value.
        if (customFields.TryGetValue(items, out var row)) UpdateCustomTextValue(row, value);
    }
}
