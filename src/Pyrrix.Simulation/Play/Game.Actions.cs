/*
 * Offers what a player can do in a turn: play, draw or pass, wish a suit or rank, and hand a card
 * on. The Can methods answer whether an action fits the current goal, and the matching commands
 * repeat that test, build a Move and give it to PerformMove. An action that does not fit is
 * ignored, except that a refused card raises an event. GetWishableRanks and MoveWithoutCard also
 * serve the bot.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Play.GoalEnum;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    /// <summary>
    /// The ranks that may be wished, ascending, never none: those without a special role or, if every rank has one, those that
    /// can still answer a wish.
    /// </summary>
    public static List<CardRankEnum> GetWishableRanks(in Rules rules)
    {
        var lowest = new CardSet(rules.cardSet).LowestRank ?? CardRankEnum.SEVEN;
        // Runs from the lowest rank of the card set to the ace, so a set that starts at seven
        // offers no six.
        var answering = Enum.GetValues<CardRankEnum>().Where(rank => rank >= lowest && rank <= CardRankEnum.ACE).ToList();
        ApplyRulesForCardArray(new(rules.wishAsuit, rules.wishARank, rules.specialDrawCancelCard, rules.copy), answering);
        if (rules.blackOrRedJack)
        {
            answering.Remove(CardRankEnum.JACK);
        }

        // A copy, so that the stricter removals below leave the fallback list untouched.
        var plain = answering.ToList();
        ApplyRulesForCardArray(new(rules.skipCard, rules.reverseCard, rules.passingCard), plain);
        ApplyRulesForCardArray(rules.drawCards, plain);
        ApplyRulesForCardArray(rules.followCard, plain);
        // The queen goes under either rule, the king only under the second. The whole rank is
        // removed although only some of its suits are special, because a wish names a rank without
        // a suit.
        if (rules.blackQuenn || rules.kingOfSpadesKingOfHeartsQueenOfHearts)
        {
            plain.Remove(CardRankEnum.QUEEN);
        }

        if (rules.kingOfSpadesKingOfHeartsQueenOfHearts)
        {
            plain.Remove(CardRankEnum.KING);
        }

        return plain.Count > 0 ? plain : answering;
    }

    internal bool CanDrawOrPass() => MoveWithoutCard() is not null;

    /// <summary>
    /// The range test also turns down values outside the four suits, such as the default that
    /// stands for no wish.
    /// </summary>
    internal bool CanWishSuit(CardSuitEnum suit) =>
        goal == CHOOSE_WISH_SUIT && suit is >= CardSuitEnum.CLUBS and <= CardSuitEnum.SPADES;

    internal bool CanWishRank(CardRankEnum rank) => goal == CHOOSE_WISH_RANK && GetWishableRanks(rules).Contains(rank);

    internal bool CanSetPassCard(Card? card) => goal == PASS_CARD && FindOwnCard(card) is not null;

    internal bool CanPlayCard(Card? card) => PlayableOwnCard(card) is not null;

    internal void PlayCard(Card? card)
    {
        // The move carries the card found in the hand, not the one passed in.
        if (PlayableOwnCard(card) is { } own)
        {
            PerformMove(Move.Drop(own));
        }
        else
        {
            Request(new GameEvent(GameEventEnum.GAME_EVENT_PUT_CARD_NOT_POSSIBLE));
        }
    }

    /// <summary>
    /// The goal alone decides whether this becomes a pass, an exchange or a draw. While a wish or a
    /// card to hand on is awaited, nothing happens.
    /// </summary>
    internal void DrawCardOrPass()
    {
        Log($"Draw card or pass goal: {goal}");
        if (MoveWithoutCard() is { } move)
        {
            PerformMove(move);
        }
    }

    internal void WishASuit(CardSuitEnum suit)
    {
        if (CanWishSuit(suit))
        {
            PerformMove(new Move(MoveTypeEnum.SET_WISH_SUIT) { wishedSuit = suit });
        }
    }

    internal void WishARank(CardRankEnum rank)
    {
        if (CanWishRank(rank))
        {
            PerformMove(new Move(MoveTypeEnum.SET_WISH_RANK) { wishedRank = rank });
        }
    }

    internal void SetPassCard(Card? card)
    {
        if (goal == PASS_CARD && FindOwnCard(card) is { } own)
        {
            PerformMove(new Move(MoveTypeEnum.SET_PASS_CARD) { card = own });
        }
    }

    /// <summary>
    /// Ignores the suit. Removing a rank that is already gone does nothing, so the special cards
    /// may share ranks.
    /// </summary>
    private static void ApplyRulesForCard(RulesCard rulesCard, List<CardRankEnum> ranks) => ranks.Remove(rulesCard.rank);

    private static void ApplyRulesForCardArray(in RulesCardArray cards, List<CardRankEnum> ranks)
    {
        foreach (var card in cards.InUse)
        {
            ApplyRulesForCard(card, ranks);
        }
    }

    /// <summary>
    /// Only the index of a card that a player names is believed; rank and suit are those of the hand's own card.
    /// </summary>
    private Card? FindOwnCard(Card? named)
    {
        // No card named and a card not in the hand both end as a negative position, and so as
        // null.
        var position = named is { } card ? GetCurrentHand().GetCardIndex(card) : -1;
        return position >= 0 ? GetCardsForCurrentHand()[position] : null;
    }

    private Card? PlayableOwnCard(Card? named) => FindOwnCard(named) is { } own && IsMovePossible(Move.Drop(own)) ? own : null;

    /// <summary>What the current goal leaves to a hand that plays no card; null when a choice has to be made.</summary>
    private Move? MoveWithoutCard() => goal.goalEnum switch
    {
        DROP_MATCHING_CARD_OR_PASS or END_TURN or DROP_CARD_WITH_WISHED_SUIT_OR_PASS or DROP_CARD_WITH_WISHED_RANK_OR_PASS
            or DROP_NEXT_LOSE_TURN_OR_PASS => new Move(MoveTypeEnum.PASS),
        EXCHANGE_CARDS => new Move(MoveTypeEnum.EXCHANGE_CARDS),
        CHOOSE_WISH_SUIT or CHOOSE_WISH_RANK or PASS_CARD or NULL => null,
        _ => new Move(MoveTypeEnum.DRAW_CARD),
    };
}
