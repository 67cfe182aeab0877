/*
 * Turns changes of game state into interface commands and changes no state itself. UpdateHud runs
 * when a goal is entered or left and addresses the current hand, so the caller must run it for the
 * old goal before the seat moves and for the new goal after. PostMove runs when a move is resolved
 * and updates the wish icons for everybody. Commands for one person are dropped when a bot holds
 * the turn.
 */
using Pyrrix.Simulation.Events;
using static Pyrrix.Simulation.Events.UpdateUIEnum;
using static Pyrrix.Simulation.Play.GoalEnum;

namespace Pyrrix.Simulation.Play;

public sealed partial class Game
{
    /// <summary>
    /// Takes the place of a deck id as the addressee, so it must never equal the deckId of a hand.
    /// </summary>
    private const int Everybody = -1;

    private void SendToAll(UpdateUIEnum command, int value = 0) => frame.Events.UpdateUI(command, value, Everybody);

    private void SendToPerson(UpdateUIEnum command, int value = 0)
    {
        if (GetCurrentHand().IsHumanPlayer())
        {
            frame.Events.UpdateUI(command, value, GetCurrentHand().deckId);
        }
    }

    private void UpdateHud(Goal goal, SubGoalEnum phase)
    {
        var entering = phase == SubGoalEnum.INIT;
        switch (goal.goalEnum)
        {
            // The guard covers the whole list of goals. Leaving one of them matches no case here,
            // and the icon stays until another command replaces it or FinishTurn hides it.
            case DROP_MATCHING_CARD_OR_DRAW or DROP_CARD_WITH_WISHED_SUIT_OR_DRAW or DROP_CARD_WITH_WISHED_RANK_OR_DRAW
                when entering:
                SendToPerson(UI_SHOW_ACTION_ICON_DRAW_ONE);
                break;
            case DROP_MATCHING_CARD_OR_PASS or END_TURN or DROP_CARD_WITH_WISHED_SUIT_OR_PASS
                or DROP_CARD_WITH_WISHED_RANK_OR_PASS when entering:
                SendToPerson(UI_SHOW_ACTION_ICON_DONE);
                break;
            case CHOOSE_WISH_SUIT or CHOOSE_WISH_RANK when entering:
                SendToPerson(UI_HIDE_ACTION_ICON);
                SendToPerson(goal == CHOOSE_WISH_SUIT ? UI_SHOW_CHOOSE_SUIT : UI_SHOW_CHOOSE_RANK);
                break;
            // Reached only on leaving, since the guarded case above takes the entering phase.
            // Swapping the two would make the compiler reject the guarded one as unreachable.
            case CHOOSE_WISH_SUIT or CHOOSE_WISH_RANK:
                SendToPerson(goal == CHOOSE_WISH_SUIT ? UI_HIDE_CHOOSE_SUIT : UI_HIDE_CHOOSE_RANK);
                break;
            case DROP_NEXT_LOSE_TURN_OR_PASS when entering:
                SendToPerson(UI_SHOW_ACTION_ICON_LOOSE_TURN);
                break;
            // Handles both phases: on entering it sends the pending draw count, for example 4
            // after a chain that has built up to 4, and on leaving it hides the icon with value 0.
            case DROP_NEXT_DRAW_X_CARDS_OR_DRAW_OR_DROP_NULLIFY_CARD or DROP_CARD_WITH_BLACK_RED_JACK_OR_DRAW
                or DROP_KING_OF_SPADES_HEARTS_QUEEN_OR_DRAW:
                SendToPerson(entering ? UI_SHOW_ACTION_ICON_DRAW_MULTIPLE : UI_HIDE_ACTION_ICON, entering ? numOfCardsToDraw : 0);
                break;
            case EXCHANGE_CARDS when entering:
                SendToPerson(UI_SHOW_EXCHANGE_CARDS, orderIsClockwise ? 1 : 0);
                break;
            case PASS_CARD:
                SendToPerson(entering ? UI_SHOW_SELECT_CARD_TO_PASS : UI_HIDE_SELECT_CARD_TO_PASS);
                break;
        }
    }

    private void ShowDirectionIcon() =>
        SendToAll(orderIsClockwise ? UI_SHOW_DIRECTION_CLOCKWISE : UI_SHOW_DIRECTION_COUNTERCLOCKWISE);

    private void ShowWishInForce()
    {
        // The default value means that no wish is in force, so neither icon is sent when there is
        // nothing to show.
        if (wishedSuit != default)
        {
            SendToAll(UI_SHOW_SUIT_ICON, (int)wishedSuit.cardSuitEnum);
        }

        if (wishedRank != default)
        {
            SendToAll(UI_SHOW_RANK_ICON, (int)wishedRank.cardRankEnum);
        }
    }

    private void PostMove(Move move)
    {
        if (move.moveTypeEnum is MoveTypeEnum.SET_WISH_SUIT or MoveTypeEnum.SET_WISH_RANK)
        {
            ShowWishInForce();
        }
        else if (move.moveTypeEnum == MoveTypeEnum.DROP_CARD)
        {
            HideAnsweredWish();
        }
    }

    private void PostUndoMove()
    {
        // An undone move has no icon to update.
    }

    /// <summary>The first entry of a history is the wish that was in force when the turn began.</summary>
    private void HideAnsweredWish()
    {
        // Hides the icon only when the turn began with a wish that is now gone. An empty history
        // yields the default and sends nothing, so a drop without an earlier wish causes no
        // command.
        if (wishedSuitHistory.FirstOrDefault() != default && wishedSuit == default)
        {
            SendToAll(UI_HIDE_SUIT_ICON);
        }

        if (wishedRankHistory.FirstOrDefault() != default && wishedRank == default)
        {
            SendToAll(UI_HIDE_RANK_ICON);
        }
    }

    private void ShowTolmTolmIconIfNeeded()
    {
        var hand = GetCurrentHand();
        var icon = UI_HIDE_TOLM_OR_TOLMTOLM;
        // PerformMove adds the move to the history before it is applied, so a drop in progress
        // already counts. Without a drop in this turn the icon is hidden, whatever the hand size.
        if (moveHistory.Exists(move => move.moveTypeEnum == MoveTypeEnum.DROP_CARD))
        {
            Log($"TOLM ICON handId: {hand.deckId} {hand.GetSize()}");
            // The size is read after the card has left the hand. One card left with the call made
            // shows the first icon, none left shows the second, and one card without the call
            // hides both.
            icon = hand.GetSize() == 1 && tolm ? UI_SHOW_TOLM : hand.IsEmpty() ? UI_SHOW_TOLMTOLM : icon;
        }

        SendToAll(icon, hand.SeatIndex);
    }
}
