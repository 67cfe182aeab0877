using Pyrrix.App.Screens.Popups;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Play;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Session.Widgets;

/// <summary>The pop-up in which a rank is wished. Ranks that the rules give a role, or that the deck lacks, cannot be chosen.</summary>
public sealed class ChooseRankController : PanelDisplayBaseScript
{
    /// <summary>Button i stands for the rank whose value is i + 1: two first, ace last.</summary>
    public Button?[] rankButtons = [];

    public void ApplyRules(Rules rules)
    {
        foreach (var button in rankButtons) button?.Interactable = true;
        ApplyRulesForCard(rules.wishAsuit);
        ApplyRulesForCard(rules.wishARank);
        ApplyRulesForCardArray(rules.drawCards);
        ApplyRulesForCard(rules.skipCard);
        ApplyRulesForCard(rules.reverseCard);
        ApplyRulesForCardArray(rules.followCard);
        ApplyRulesForCard(rules.passingCard);
        ApplyRulesForCard(rules.specialDrawCancelCard);

        // A copy card cannot answer a wish for its own rank.
        ApplyRulesForCard(rules.copy);
        if (rules.blackOrRedJack) Disable(CardRankEnum.JACK);
        if (rules.blackQuenn) Disable(CardRankEnum.QUEEN);
        if (rules.kingOfSpadesKingOfHeartsQueenOfHearts)
        {
            Disable(CardRankEnum.QUEEN);
            Disable(CardRankEnum.KING);
        }

        ApplyRulesForCard(rules.cardSet);
        KeepToWhatTheGameAccepts(rules);
    }

    public void ApplyRulesForCard(RulesCard card) => Disable(card.rank);

    /// <summary>Even a full deck offers no two.</summary>
    public void ApplyRulesForCard(CardSetEnum cardSet)
    {
        var missing = cardSet switch
        {
            CardSetEnum.SIX_TO_ACE or CardSetEnum.SIX_TO_ACE_TWO_DECKS => 4,
            CardSetEnum.SEVEN_TO_ACE or CardSetEnum.SEVEN_TO_ACE_TWO_DECKS => 5,
            _ => 1,
        };
        for (var i = 0; i < missing && i < rankButtons.Length; i++) rankButtons[i]?.Interactable = false;
    }

    public void ApplyRulesForCardArray(RulesCardArray cards)
    {
        foreach (var card in cards.InUse) ApplyRulesForCard(card);
    }

    /// <summary>The ranks that can be clicked, two first.</summary>
    public List<CardRankEnum> OfferedRanks() =>
    [
        .. rankButtons.Select((button, i) => (button, rank: (CardRankEnum)(i + 1)))
            .Where(pair => pair.button is { Interactable: true })
            .Select(pair => pair.rank),
    ];

    // The game ignores a wish it would not accept; and when the rules give every rank a role, it still takes some.
    private void KeepToWhatTheGameAccepts(Rules rules)
    {
        var accepted = Game.GetWishableRanks(rules);
        for (var i = 0; i < rankButtons.Length; i++)
        {
            if (!accepted.Contains((CardRankEnum)(i + 1))) rankButtons[i]?.Interactable = false;
        }

        if (OfferedRanks().Count > 0) return;
        foreach (var rank in accepted) ButtonOf(rank)?.Interactable = true;
    }

    private void Disable(CardRankEnum rank) => ButtonOf(rank)?.Interactable = false;

    private Button? ButtonOf(CardRankEnum rank) =>
        rank is > CardRankEnum.UNDEFINED && (int)rank <= rankButtons.Length ? rankButtons[(int)rank - 1] : null;
}
