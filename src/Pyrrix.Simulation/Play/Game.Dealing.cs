using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    internal void ShuffleDeck() => deck.Shuffle(frame.Random);

    /// <summary>One card at a time, from seat 0 on, whichever seat starts the deal.</summary>
    internal void DealCardsToPlayers()
    {
        for (var i = 0; i < rules.numberOfPlayers * rules.cardsPerUser; i++)
        {
            hands[i % hands.Count].AddCard(TakeFromDeck());
        }
    }

    internal void UpdateHandIndexForNextRound() => currentHandIndex = currentRound % hands.Count;

    internal void DrawFirsCardFromDeckToDiscardPile() => discardPile.PutCard(TakeFromDeck());

    /// <summary>
    /// Lets the first card act as if the seat before the starter had played it. That seat really finishes the turn.
    /// </summary>
    internal void ResolveFirstCardSpecialCard()
    {
        if (rules.firstCardSpecialCard)
        {
            currentHandIndex = WrapSeat(currentHandIndex - 1);
            PerformGoalInit();
            PerformMove(Move.Drop(TopCard) with { doNotUpdatePresentation = true });
        }
    }

    internal void PrepareNextRound()
    {
        Log("Prepare next round");
        currentRound++;
        deck = Deck.CreateDeckBasedOnRules(rules);
        discardPile.Clear();
        hands.ForEach(hand => hand.Clear());

        currentHandIndex = 0;
        rememberedHandIndex = -1;
        kkqPhase = KKQPhaseEnum.NONE;
        goal = GoalEnum.DROP_MATCHING_CARD_OR_DRAW;
        wishedRank = default;
        wishedSuit = default;
        orderIsClockwise = true;
        nextTurnRequested = false;

        // Whatever the last card of the old deal set in motion must not reach into the new one.
        lastCardEvent = 0;
        lastCardNumCardsToDraw = 0;
        lastCardPenalty = false;
        numOfCardsToDraw = 0;
        numOfPenaltyCards = 0;
        numOfDroppedChangeDirectionCards = 0;
        passCardsCounter = 0;
    }

    /// <summary>
    /// Draws the cards owed, or one when none are. When the deck runs short it takes several calls, each shown on its own: what
    /// the deck holds, the reshuffle, the rest. What even the pile cannot supply is forgiven.
    /// </summary>
    private void PerformDrawCardsMoveType(ref int count)
    {
        if (count == 0 && !requestToRepeatMove)
        {
            count = 1;
        }

        if (count <= 0)
        {
            requestToRepeatMove = false;
            return;
        }

        if (!deck.IsEmpty())
        {
            var drawn = Math.Min(count, deck.GetSize());
            DrawCards(drawn);
            count -= drawn;
        }
        else if (discardPile.GetSize() > 1)
        {
            ReshuffleDeck();
        }
        else
        {
            // An empty draw is shown too: only a step for the view leads to the next resolution.
            Draw(0);
            count = 0;
        }

        requestToRepeatMove = count > 0;
    }

    private void DrawCard() => Draw(1);

    private void DrawCards(int count)
    {
        if (count == 1)
        {
            DrawCard();
            return;
        }

        numOfCardsCurrentlyBeingDrawn = count > 1 ? count : throw new InvalidOperationException("Draw card with count <1.");
        Draw(count);
    }

    private void Draw(int count)
    {
        var hand = GetCurrentHand();
        var drawn = new GameEvent(GameEventEnum.GAME_EVENT_DRAW_CARDS)
        {
            deckId = hand.deckId,
            lastCardPenalty = lastCardPenalty,
        };
        lastCardPenalty = false;
        for (var i = 0; i < count; i++)
        {
            var card = TakeFromDeck();
            hand.AddCard(card);
            drawn.AddCard(card);
        }

        Request(drawn);
    }

    private void ReshuffleDeck()
    {
        deck.Shuffle(discardPile.PickAllCardsExceptTop(), frame.Random);
        var reshuffled = new GameEvent(GameEventEnum.GAME_EVENT_RESHUFFLE_DECK) { deckId = deck.deckId };
        reshuffled.SetCards(deck.cards);
        Request(reshuffled);
    }

    private Card TakeFromDeck() => deck.PickCard() ?? throw new InvalidOperationException("The draw deck is empty.");
}
