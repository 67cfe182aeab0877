/*
 * Answers what the table asks while the user taps and drags cards, by applying the game's rules to
 * State. CanCardBeSelected decides on single cards; CanPlayOn then admits only the discard pile,
 * on the user's turn, with something selected. After that TryToSendPlayerCards judges the cards
 * themselves: OnContainerClicked lets it change the real game and ends the turn, while
 * OnContainerDragEnter runs it on a copy and posts a preview.
 */
using Pyrrix.CardTable.Logic;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.App.SampleCardLogicNS;

// The answers to the table's questions.
public sealed partial class SampleGameLogicScript : ICardGraphicsLogic
{
    public SelectedResponseScript CanCardBeSelected(int index, LogicCallInfoHolder callInfoHolder)
    {
        var state = State;
        // The index is a place in allCards, the same number as cardId; one out of range gets the
        // all-false answer.
        if (state.allCards.ElementAtOrDefault(index) is not { } card) return SelectedResponseScript.CreateAllFalseInstance();
        if (card.deckId == HandIdOf(state.userControllerPlayer))
        {
            var selectedValue = GetCardsValue(state, callInfoHolder.selectedCards);
            // JOKER means nothing is selected yet, so any own card fits. With a nine selected, a
            // ten counts as another value and is accepted only at touchStart.
            var otherValue = selectedValue != CardValue.JOKER && selectedValue != card.value;
            if (!otherValue || callInfoHolder.touchStart)
            {
                // TryToSendPlayerCards later puts this card on top when three or more are played.
                state.lastSelectedCard = card;
                return new SelectedResponseScript(true, otherValue, otherValue, false);
            }
        }

        return new SelectedResponseScript(card.deckId == HandIdOf(state.userControllerPlayer + 1), false, false, false);
    }

    public SelectedResponseScript CanContainerBeSelected(int containerIndex, LogicCallInfoHolder callInfoHolder) =>
        SelectedResponseScript.CreateAllFalseInstance();

    public SelectedResponseScript OnContainerClicked(int containerIndex, LogicCallInfoHolder callInfoHolder)
    {
        // The order matters: TryToSendPlayerCards moves cards as soon as it agrees, and it does
        // not check the turn itself. When it refuses, no card has moved.
        if (CanPlayOn(containerIndex, callInfoHolder) &&
            TryToSendPlayerCards(State, CardsOf(State, callInfoHolder.selectedCards), State.userControllerPlayer))
        {
            Post(State, UpdateType.MOVE_DELAY, keepCardsInOrder: true);
            // Called once the cards lie on the discard pile and before the turn ends.
            UpdateWasLastCardSpade(State);
            PlayerTurnEnd();
            return new SelectedResponseScript(false, true, true, true);
        }

        return new SelectedResponseScript(containerIndex == HandIdOf(State.userControllerPlayer + 1), false, false, false);
    }

    /// <summary>Shows where the cards would go, on a copy: the game itself does not change.</summary>
    public SelectedResponseScript OnContainerDragEnter(int containerIndex, LogicCallInfoHolder callInfoHolder)
    {
        if (!CanPlayOn(containerIndex, callInfoHolder)) return SelectedResponseScript.CreateAllFalseInstance();
        var copy = new SampleGameState(State);
        // The ids must be looked up in the copy, because hands are searched by reference and the
        // real game's cards would not be found in the copied hand.
        if (!TryToSendPlayerCards(copy, CardsOf(copy, callInfoHolder.selectedCards), copy.userControllerPlayer))
        {
            return SelectedResponseScript.CreateAllFalseInstance();
        }

        Post(copy, UpdateType.PREVIEW, keepCardsInOrder: true);
        return new SelectedResponseScript(false, false, false, true);
    }

    public SelectedResponseScript OnNoTouchDragEnd(LogicCallInfoHolder callInfoHolder) => SelectedResponseScript.CreateAllFalseInstance();

    /// <summary>
    /// The preview was played on a copy, so there is no move to take back.
    /// </summary>
    public SelectedResponseScript OnPreviewEnd(PreviewEndReason endReason, LogicCallInfoHolder callInfoHolder) =>
        SelectedResponseScript.CreateAllFalseInstance();

    public SelectedResponseScript CanDragStart(int containerIndex, LogicCallInfoHolder callInfoHolder) =>
        SelectedResponseScript.CreateAllFalseInstance(true);

    public SelectedResponseScript CanReArrStart(int containerIndex, LogicCallInfoHolder callInfoHolder) =>
        SelectedResponseScript.CreateAllFalseInstance(true);

    /// <summary>
    /// Hands follow the two piles: seat 0 has deck 2, seat 3 has deck 5.
    /// </summary>
    private static int HandIdOf(int seat) => SampleGameState.FirstHandId + seat;

    /// <summary>Card ids that name no card are left out.</summary>
    private static List<SampleCardObj> CardsOf(SampleGameState state, List<int> cardIds) =>
        [.. cardIds.Select(id => state.allCards.ElementAtOrDefault(id)).OfType<SampleCardObj>()];

    private bool CanPlayOn(int containerIndex, LogicCallInfoHolder callInfoHolder) =>
        containerIndex == SampleGameState.DiscardPileId && IsPlayersTurn() && callInfoHolder.selectedCards.Count > 0;
}
