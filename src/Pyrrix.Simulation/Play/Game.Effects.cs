/*
 * Changes the game state according to a move. ApplyMove picks the branch, and a dropped card takes
 * the longest way: it goes onto the pile, then its penalty, its effect and the end of the current
 * wish are settled. The pending draw, the memory of the last effect for copy cards and the seat
 * remembered during a duel of kings are shared by these steps, so their order matters.
 * Achievements are awarded along the way, each at the point where the state it depends on can
 * still be read.
 */
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    private int DirectionStep => orderIsClockwise ? 1 : -1;

    private void ApplyMove(Move move)
    {
        var hand = GetCurrentHand();
        switch (move.moveTypeEnum)
        {
            case MoveTypeEnum.DROP_CARD:
                ApplyDrop(hand, move.card, isPlayed: !move.doNotUpdatePresentation);
                break;
            case MoveTypeEnum.DRAW_CARD:
                ApplyDraw(hand);
                break;
            // Only a pass on a skip card has something to do here; other passes match no case.
            case MoveTypeEnum.PASS when CardIsLoseturnCard(TopCard):
                Award(AchievementEnum.SkipTurn, hand, new() { clockwise = orderIsClockwise });
                break;
            case MoveTypeEnum.SET_WISH_SUIT:
                // The wish in force is recorded before the new one overwrites it.
                AddFirstWishedSuit();
                wishedSuit = move.wishedSuit;
                Award(AchievementEnum.ChangeSuit, hand);
                break;
            case MoveTypeEnum.SET_WISH_RANK:
                AddFirstWishedRank();
                wishedRank = move.wishedRank;
                if (rules.gameType == GameType.MACAU)
                {
                    Award(AchievementEnum.ChangeRankInMacau, hand);
                }

                break;
            case MoveTypeEnum.EXCHANGE_CARDS:
                ExchangeCards();
                break;
            case MoveTypeEnum.SET_PASS_CARD when passCardsCounter >= 0:
                passCardsCounter--;
                PassCard(move.card);
                break;
        }
    }

    private void ApplyDraw(Hand hand)
    {
        // Must come before the draw, which changes both the hand size and the debt that the awards
        // are judged by.
        AwardForDraw(hand);
        // A penalty is paid before the pending draw. With 2 penalty cards and 5 pending, this call
        // works off the 2 and leaves the 5. The reference lets the drawing method write back what
        // is still owed when the deck runs short.
        PerformDrawCardsMoveType(ref numOfPenaltyCards > 0 ? ref numOfPenaltyCards : ref numOfCardsToDraw);
        Award(AchievementEnum.CardsOnHandChange, hand, new() { iValue = hand.GetSize() });
    }

    private void AwardForDraw(Hand hand)
    {
        var direction = new Achievement { clockwise = orderIsClockwise };
        if (GetNumberOfCardsToDraw(TopCard) < 1)
        {
            if (CardIsLoseturnCard(TopCard) && hand.GetSize() == 1)
            {
                Award(AchievementEnum.Denied, hand, direction);
            }
        }
        else if (numOfCardsToDraw >= 1 && !requestToRepeatMove)
        {
            // Not reached by the follow-up calls of a draw that was split, so one debt is awarded
            // once, with its full count.
            var forced = direction with { gameType = rules.gameType, iValue = numOfCardsToDraw };
            Award(AchievementEnum.OponnentDrawCards, hand, forced);
            if (hand.GetSize() == 1)
            {
                Award(AchievementEnum.TakeThat, hand, direction);
            }
        }
    }

    /// <summary>
    /// Applies a dropped card. The first card of a deal is not played: it already lies on the pile and earns nothing.
    /// </summary>
    private void ApplyDrop(Hand hand, Card card, bool isPlayed)
    {
        // Read before DropCard, which puts the new card on top. For the first card of a deal it is
        // that card itself.
        var covered = TopCard;
        if (isPlayed)
        {
            // A copy card needs the memory of the card before it, so only other cards clear it.
            if (!CardIsCopyCard(card))
            {
                lastCardEvent = 0;
                lastCardNumCardsToDraw = 0;
            }

            DropCard(card);
            AwardForAnswerInKind(hand, card, covered);
        }

        // Both depend on the pending draw, which the card's effect is about to change.
        var drawCount = GetNumberOfCardsToDraw(card);
        var nullifies = CardIsNullifyingCard(card);
        // Follows DropCard, so the hand is counted without the played card.
        SetLastCardPenalty(hand, drawCount, isPlayed);
        ApplyCardEffect(card, covered, drawCount, nullifies);

        // A wish ends with the next dropped card: it goes into the history and is then cleared. A
        // suit wished now is thus recorded when that card falls.
        AddFirstWishedSuit();
        AddFirstWishedRank();
        wishedSuit = default;
        wishedRank = default;
        if (isPlayed)
        {
            AwardForCounter(hand, card, covered, nullifies);
        }
    }

    /// <summary>
    /// Sets both values anew for each drop. One card left without tolm costs the number in the
    /// rules; otherwise going out on a draw card costs 1 if the rules say so; otherwise nothing is
    /// owed.
    /// </summary>
    private void SetLastCardPenalty(Hand hand, int drawCount, bool isPlayed)
    {
        lastCardPenalty = hand.GetSize() == 1 && !tolm && rules.lastCardPenalty >= 1;
        var goesOutOnDrawCard = hand.IsEmpty() && drawCount >= 1;
        numOfPenaltyCards = lastCardPenalty ? rules.lastCardPenalty
            : goesOutOnDrawCard && rules.specialCardAsLastCard == RulesSpecialCardAsLastCardEnum.YES_WITH_PENALTY ? 1
            : 0;
        if (lastCardPenalty && isPlayed)
        {
            Award(AchievementEnum.LastCardPenalty, hand);
        }
    }

    private void ApplyCardEffect(Card card, Card covered, int drawCount, bool nullifies)
    {
        // Remembered for a copy card, which then counts the same: a card worth 2 followed by a
        // copy makes 4 pending.
        lastCardNumCardsToDraw = drawCount;
        if (drawCount != 0)
        {
            ResolveKKQPhase(card);
            // The floor matters for a red jack: 10 pending become 5, but 4 become 0 and not -1.
            numOfCardsToDraw = Math.Max(0, numOfCardsToDraw + drawCount);
        }
        else if (nullifies)
        {
            numOfCardsToDraw = 0;
        }
        else if (CardIsChangeDirectionCard(card) || CopiesReverse(card, covered))
        {
            lastCardEvent = (int)EVENT_DROPPED_CHANGE_DIRECTION_CARD;
            // Only counts the card; orderIsClockwise is not touched here.
            numOfDroppedChangeDirectionCards++;
        }
        else if (CardIsFollowCard(card))
        {
            lastCardEvent = (int)EVENT_DROPPED_FOLLOW_CARD;
        }
        else if (CardIsPassedCard(card))
        {
            passCardsCounter = rules.numberOfPlayers;
        }
    }

    /// <summary>
    /// The remembered event covers a chain: a second copy lies on a copy, not on the reverse card,
    /// yet still reverses.
    /// </summary>
    private bool CopiesReverse(Card card, Card covered) =>
        CardIsCopyCard(card) && (CardIsChangeDirectionCard(covered) || lastCardEvent == EVENT_DROPPED_CHANGE_DIRECTION_CARD);

    private void AwardForAnswerInKind(Hand hand, Card card, Card covered)
    {
        if (CardIsLoseturnCard(covered) && CardIsLoseturnCard(card))
        {
            Award(AchievementEnum.SkipCardPlayedOnSkipCard, hand);
        }
        else if (CardIsChangeDirectionCard(covered) && CardIsChangeDirectionCard(card))
        {
            Award(AchievementEnum.ReverseCardPlayedOnReverseCard, hand);
        }
    }

    private void AwardForCounter(Hand hand, Card card, Card covered, bool nullifies)
    {
        if (nullifies && rules.gameType == GameType.MACAU)
        {
            Award(AchievementEnum.CancelSpecialDrawInMacau, hand);
        }
        else if (rules.gameType == GameType.SWITCH && CardIsBlackJack(covered) && CardIsRedJack(card))
        {
            Award(AchievementEnum.JackVsJack, hand);
            // The two discards are the cards just compared, so the award needs black, red, black,
            // red as the last four on the pile. A shorter pile does not match.
            if (discardPile.cards is [.., var fourth, var third, _, _] && CardIsBlackJack(fourth) && CardIsRedJack(third))
            {
                Award(AchievementEnum.AllJaksOut, hand);
            }
        }
    }

    /// <summary>
    /// Tracks which seat play resumes from while kings are answered. With four seats, clockwise and
    /// seat 1 playing, the king of hearts remembers seat 2 and the king of spades seat 1. The other
    /// king, or a copy, then moves seat 2 on to 3, or keeps seat 1 and turns the phase to next.
    /// Other draw cards leave the phase alone.
    /// </summary>
    private void ResolveKKQPhase(Card card)
    {
        var hearts = CardIsKingOfHearts(card);
        var spades = CardIsKingOfSpades(card);
        switch (kkqPhase)
        {
            case KKQPhaseEnum.NONE when hearts:
                EnterKKQPhase(KKQPhaseEnum.DIRECTION_NEXT, currentHandIndex + DirectionStep);
                break;
            case KKQPhaseEnum.NONE when spades:
                EnterKKQPhase(KKQPhaseEnum.DIRECTION_PREV, currentHandIndex);
                break;
            case KKQPhaseEnum.DIRECTION_NEXT when spades || CardIsCopyCard(card):
                EnterKKQPhase(KKQPhaseEnum.DIRECTION_NEXT, rememberedHandIndex + DirectionStep);
                break;
            case KKQPhaseEnum.DIRECTION_PREV when hearts || CardIsCopyCard(card):
                EnterKKQPhase(KKQPhaseEnum.DIRECTION_NEXT, rememberedHandIndex);
                break;
        }

        Log($"Resolve KKQ phase {kkqPhase}");
    }

    private void EnterKKQPhase(KKQPhaseEnum phase, int resumeAfterSeat)
    {
        kkqPhase = phase;
        rememberedHandIndex = resumeAfterSeat;
        // A step past either end of the table is brought back to a valid seat.
        ClampRememberedHandIndex();
    }

    private void ClampRememberedHandIndex() => rememberedHandIndex = WrapSeat(rememberedHandIndex);

    /// <summary>Changes the current hand, so it must wait until the answering move has been carried out in full.</summary>
    private void ENDKKQPhase()
    {
        Log($"END KKQ phase {kkqPhase} currentHand: {currentHandIndex} rememberedHand: {rememberedHandIndex}");
        if (kkqPhase != KKQPhaseEnum.NONE)
        {
            kkqPhase = KKQPhaseEnum.NONE;
            currentHandIndex = rememberedHandIndex;
            // Marks that no seat is remembered.
            rememberedHandIndex = -1;
        }
    }

    /// <summary>
    /// Records the default too, so a drop without a wish in force still adds an entry.
    /// </summary>
    private void AddFirstWishedSuit()
    {
        Log("Add first suit");
        wishedSuitHistory.Add(wishedSuit);
    }

    private void AddFirstWishedRank()
    {
        Log("Add first rank");
        wishedRankHistory.Add(wishedRank);
    }
}
