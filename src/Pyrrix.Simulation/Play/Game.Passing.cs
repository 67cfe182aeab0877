using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    /// <summary>Cards are passed and exchanged with the next higher seat, whatever the direction of play.</summary>
    private Hand NeighbourOf(int seat) => hands[WrapSeat(seat + 1)];

    private void DropCard(Card card)
    {
        var hand = GetCurrentHand();
        hand.RemoveCard(card);
        discardPile.PutCard(card);

        var dropped = new GameEvent(GameEventEnum.GAME_EVENT_PUT_CARD) { deckId = hand.deckId };
        dropped.AddCard(card);
        Request(dropped);
        ShowTolmTolmIconIfNeeded();
    }

    private void PassCard(Card card)
    {
        var hand = GetCurrentHand();
        Log($"Start passing card {card} {currentHandIndex} {hand.deckId}");
        hand.cardIndexToPass = hand.GetCardIndex(card);
    }

    /// <summary>
    /// A received card goes to the end of a hand, so the positions that the later seats have chosen stay valid.
    /// </summary>
    private void PassCardsSimultanously()
    {
        var passed = new GameEvent(GameEventEnum.GAME_EVENT_PASS_CARDS_SIMULTANOUSLY);
        for (var seat = 0; seat < hands.Count; seat++)
        {
            // A room's rule set may give the passing card a second role, and then not every seat has been asked.
            var hand = hands[seat];
            var position = Math.Clamp(hand.cardIndexToPass, 0, hand.GetSize() - 1);
            Log($"INDEX : {position}");
            var card = hand.cards[position];
            Log($"PAssing card: {card} from hand: {seat} card index to pass: {position}");
            GiveCard(card, hand, NeighbourOf(seat), ref passed);
        }

        Request(passed);
    }

    private void ExchangeCards()
    {
        var hand = GetCurrentHand();
        var other = NeighbourOf(currentHandIndex);
        var (given, taken) = (hand.GetSize(), other.GetSize());
        var exchanged = new GameEvent(GameEventEnum.GAME_EVENT_EXCHANGE_CARDS)
        {
            deckId = hand.deckId,
            secondDeckId = other.deckId,
            firstDeckCount = (byte)given,
        };
        for (var position = given - 1; position >= 0; position--)
        {
            GiveCard(hand.cards[position], hand, other, ref exchanged);
        }

        for (var position = taken - 1; position >= 0; position--)
        {
            GiveCard(other.cards[position], other, hand, ref exchanged);
        }

        Award(AchievementEnum.CardsOnHandChange, hand, new() { iValue = taken, gameType = rules.gameType });
        Award(AchievementEnum.CardsOnHandChange, other, new() { iValue = given, gameType = rules.gameType });
        Request(exchanged);
    }

    private static void GiveCard(Card card, Hand from, Hand to, ref GameEvent report)
    {
        from.RemoveCard(card);
        to.AddCard(card);
        report.AddCard(card);
    }
}
