/*
 * Decides what a move means in the present state and whether it is allowed. IsMovePossible turns
 * the move into event flags through DetermineMoveEvent and looks for a transition from the current
 * goal that accepts them. For a dropped card the flags say how it matches the top card and the
 * wish, and which one special kind it is. The small card tests below combine the rules with the
 * pending draw and the last effect, so the same card can count differently from one moment to the
 * next.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.Cards.CardRankEnum;
using static Pyrrix.Simulation.Cards.CardSuitEnum;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    /// <summary>
    /// What a black jack or one of the two special kings makes the next hand draw, and what a red jack takes off.
    /// </summary>
    private const int CourtCardDraw = 5;

    /// <summary>
    /// Looked up afresh each time, so its meaning changes as soon as a card is dropped.
    /// </summary>
    private Card TopCard => discardPile.GetTopCard();

    /// <summary>Whether the current hand may make the move now. Changes nothing, so the view may ask between ticks.</summary>
    public bool IsMovePossible(Move move)
    {
        // The empty pile is ruled out first because the tests that follow compare with its top
        // card.
        if (wait || discardPile.IsEmpty() || IsForbiddenAsLastCard(move))
        {
            return false;
        }

        var moveEvent = DetermineMoveEvent(move);
        Log($"IsMovePossible: {moveEvent} {move.moveTypeEnum} {move.card}");
        // No matching transition from the goal means that the move is not allowed.
        return FindTransition(goal, moveEvent) is not null;
    }

    /// <summary>The event flags that the move raises in the present state.</summary>
    public uint DetermineMoveEvent(Move move) => move.moveTypeEnum switch
    {
        MoveTypeEnum.DROP_CARD => EVENT_DROPPED_CARD | MatchFlags(move.card) | KindFlag(move.card),
        MoveTypeEnum.DRAW_CARD => EVENT_DREW_CARD,
        MoveTypeEnum.PASS => EVENT_PASSED,
        MoveTypeEnum.SET_WISH_SUIT => EVENT_CHOSE_WISH_SUIT,
        MoveTypeEnum.SET_WISH_RANK => EVENT_CHOSE_WISH_RANK,
        MoveTypeEnum.EXCHANGE_CARDS => EVENT_EXCHANGE_CARDS,
        MoveTypeEnum.SET_PASS_CARD => EVENT_SET_PASS_CARD,
        _ => throw new InvalidOperationException("Event is 0."),
    };

    /// <summary>How many cards the card adds to the pending draw; a red jack's count is negative.</summary>
    public int GetNumberOfCardsToDraw(Card card)
    {
        if (!CardIsCopyCard(card))
        {
            return ResolveCardsToDrawNumber(card);
        }

        LogCopy($"lastCardNumCardsToDraw: {lastCardNumCardsToDraw}");
        // A copy card repeats the count of the last effect, which is 0 after a card that made
        // nobody draw.
        return lastCardNumCardsToDraw;
    }

    private static int GetRulesCardValueForCard(in RulesCardArray cards, Card card) =>
        RulesCardArray.GetCardAmongCards(cards, card).value;

    /// <summary>
    /// A red jack takes 5 off only while something is pending; with nothing to reduce it is looked
    /// up among the draw cards like any other. The two kings and the black jack count 5 whatever
    /// that list says.
    /// </summary>
    private int ResolveCardsToDrawNumber(Card card) =>
        CardIsKingOfHearts(card) || CardIsKingOfSpades(card) || CardIsBlackJack(card) ? CourtCardDraw
        : CardIsRedJack(card) && numOfCardsToDraw >= 1 ? -CourtCardDraw
        : GetRulesCardValueForCard(rules.drawCards, card);

    /// <summary>
    /// Runs before the card leaves the hand, so a size of 1 means that this is the last one. A red
    /// jack that lowers the debt has a negative count and may still end the hand.
    /// </summary>
    private bool IsForbiddenAsLastCard(Move move) =>
        rules.specialCardAsLastCard == RulesSpecialCardAsLastCardEnum.NO
        && move.moveTypeEnum == MoveTypeEnum.DROP_CARD
        && GetCurrentHand().GetSize() == 1
        && GetNumberOfCardsToDraw(move.card) >= 1;

    /// <summary>
    /// The flags add up. A nine of clubs on a nine of hearts raises the flag for rank and the one
    /// for suit or rank, and a wish for clubs adds the flag for the wished suit.
    /// </summary>
    private uint MatchFlags(Card card)
    {
        var sameRank = CardHasSameRankAsTopCard(card);
        var sameSuit = CardHasSameSuitAsTopCard(card);
        return (sameRank ? EVENT_DROPPED_CARD_WITH_MATCHING_RANK : 0)
            | (sameSuit ? EVENT_DROPPED_CARD_WITH_MATCHING_SUIT : 0)
            | (sameRank || sameSuit ? EVENT_DROPPED_CARD_WITH_MATCHING_SUIT_OR_RANK : 0)
            | (CardHasWishedSuit(card) ? EVENT_DROPPED_CARD_WITH_WISHED_SUIT : 0)
            | (CardHasWishedRank(card) ? EVENT_DROPPED_CARD_WITH_WISHED_RANK : 0)
            | (CardCreatesPairWithTopCard(card) ? EVENT_DROPPED_CARD_TO_A_PAIR : 0);
    }

    /// <summary>A card is of exactly one kind: the first that fits.</summary>
    private uint KindFlag(Card card) => card switch
    {
        _ when CardIsPassedCard(card) => EVENT_DROPPED_PASSED_CARD,
        _ when CardIsKingOfHearts(card) => EVENT_DROPPED_KING_OF_HEARTS,
        _ when CardIsKingOfSpades(card) => EVENT_DROPPED_KING_OF_SPADES,
        _ when CardIsQueenOfHearts(card) => EVENT_DROPPED_QUEEN_OF_HEARTS,
        _ when CardIsBlackJack(card) => EVENT_DROPPED_BLACK_JACK,
        _ when CardIsRedJack(card) => EVENT_DROPPED_RED_JACK,
        _ when CardIsBlackQueen(card) => EVENT_DROPPED_BLACK_QUEEN,
        _ when CardIsWishARankCard(card) => EVENT_DROPPED_WISH_RANK_CARD,
        _ when CardIsWishASuitCard(card) => EVENT_DROPPED_WISH_SUIT_CARD,
        _ when CardIsLoseturnCard(card) => EVENT_DROPPED_LOSE_TURN_CARD,
        _ when GetNumberOfCardsToDraw(card) > 0 => EVENT_DROPPED_DRAW_X_CARDS,
        _ when CardIsFollowCard(card) => EVENT_DROPPED_FOLLOW_CARD,
        _ when CardIsChangeDirectionCard(card) => EVENT_DROPPED_CHANGE_DIRECTION_CARD,
        _ when CardIsNullifyingCard(card) => EVENT_DROPPED_NULLIFY_DRAW_X_CARD,
        _ when CardIsJoker(card) => EVENT_DROPPED_JOKER,
        _ when CardIsCopyCard(card) => EVENT_DROPPED_COPY_CARD,
        _ => EVENT_DROPPED_NORMAL_CARD,
    };

    private bool CardIsWishASuitCard(Card card) => RulesCard.IsEqualToCard(rules.wishAsuit, card);

    private bool CardIsWishARankCard(Card card) => RulesCard.IsEqualToCard(rules.wishARank, card);

    private bool CardIsPassedCard(Card card) => RulesCard.IsEqualToCard(rules.passingCard, card);

    private bool CardIsLoseturnCard(Card card) => RulesCard.IsEqualToCard(rules.skipCard, card);

    private bool CardIsChangeDirectionCard(Card card) => RulesCard.IsEqualToCard(rules.reverseCard, card);

    private bool CardIsCopyCard(Card card) => RulesCard.IsEqualToCard(rules.copy, card);

    private bool CardIsJoker(Card card) => card.Rank == JOKER;

    /// <summary>
    /// Without the rule the king is an ordinary card, unless another rule names it.
    /// </summary>
    private bool CardIsKingOfHearts(Card card) => rules.kingOfSpadesKingOfHeartsQueenOfHearts && card.Is(KING, HEARTS);

    private bool CardIsKingOfSpades(Card card) => rules.kingOfSpadesKingOfHeartsQueenOfHearts && card.Is(KING, SPADES);

    private bool CardIsQueenOfHearts(Card card) => rules.kingOfSpadesKingOfHeartsQueenOfHearts && card.Is(QUEEN, HEARTS);

    private bool CardIsBlackJack(Card card) => rules.blackOrRedJack && card is { Rank: JACK, IsBlack: true };

    private bool CardIsRedJack(Card card) => rules.blackOrRedJack && card is { Rank: JACK, IsRed: true };

    private bool CardIsBlackQueen(Card card) => rules.blackQuenn && card is { Rank: QUEEN, IsBlack: true };

    /// <summary>
    /// The queen of hearts cancels only while a draw is pending, so the answer must be taken before
    /// the card's effect resets the debt. The cancel card of the rules counts even with nothing
    /// pending.
    /// </summary>
    private bool CardIsNullifyingCard(Card card) =>
        (CardIsQueenOfHearts(card) && numOfCardsToDraw >= 1) || RulesCard.IsEqualToCard(rules.specialDrawCancelCard, card);

    private bool CardIsFollowCard(Card card)
    {
        // A copy takes over the follow effect of the card before it; otherwise it is checked
        // against the list like the rest.
        if (CardIsCopyCard(card) && lastCardEvent == EVENT_DROPPED_FOLLOW_CARD)
        {
            LogCopy($"lastCardEvent: {lastCardEvent}");
            return true;
        }

        return RulesCardArray.IsCardAmongCards(rules.followCard, card);
    }

    /// <summary>
    /// A copy card fits any rank when played. Once it lies on top, its own rank is what the next
    /// card has to match.
    /// </summary>
    private bool CardHasSameRankAsTopCard(Card card) => CardIsCopyCard(card) || card.Rank == TopCard.Rank;

    /// <summary>
    /// A joker fits any suit, both when played and when lying on top.
    /// </summary>
    private bool CardHasSameSuitAsTopCard(Card card) => CardIsJoker(card) || CardIsJoker(TopCard) || card.Suit == TopCard.Suit;

    /// <summary>
    /// The default means that no wish is in force and must not match a card.
    /// </summary>
    private bool CardHasWishedSuit(Card card) => wishedSuit != default && wishedSuit == card.suit;

    private bool CardHasWishedRank(Card card) => wishedRank != default && wishedRank == card.rank;

    /// <summary>
    /// King and queen of one suit, in either order: a queen of hearts on a king of hearts is a
    /// pair, on a king of spades it is not.
    /// </summary>
    private bool CardCreatesPairWithTopCard(Card card) =>
        rules.pairs && card.Suit == TopCard.Suit && (card.Rank, TopCard.Rank) is (KING, QUEEN) or (QUEEN, KING);
}
