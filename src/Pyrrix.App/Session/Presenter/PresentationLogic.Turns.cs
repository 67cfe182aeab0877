using Pyrrix.App.Session.Mirror;
using Pyrrix.CardTable.Updates;
using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Session.Presenter;

/// <summary>The steps of a turn: its start, a card played or refused, cards drawn, and its end.</summary>
public sealed partial class PresentationLogic
{
    private const float TurnSeconds = 20;

    public void CreatePlayerTurnGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;

        // After a refused card the turn goes on, and so does its time in the simulation.
        var resumed = state.presentationEvent.gameEventEnum == GameEventEnum.GAME_EVENT_PUT_CARD_NOT_POSSIBLE;
        Enter(state, gameEvent);
        if (state.DeckIdBelongsToLocalPlayer(gameEvent.deckId))
        {
            lastCardCall?.SwitchToggleOff();
            if (gameEvent.selectCardToPass) lastCardCall?.GeneralHideTolmButton();
            else lastCardCall?.GeneralShowTolmButton();

            if (Session?.IsOnline == true)
            {
                if (resumed) ShowLocalTimeBarAgain();
                else LocalTimeBar?.StartTimer(0, TurnSeconds);
            }
        }
        else
        {
            HideLocalTimeBar();
        }

        Post(UpdateType.UPDATE_UI);
    }

    public void CreatePutCardGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        MoveEventCards(state.GetHandWithDeckId(gameEvent.deckId), state.discardPile);
        Post(UpdateType.MOVE);
    }

    /// <summary>Nothing moved, so there is nothing to wait for: the answer goes at once.</summary>
    public void CreatePutCardNotPossibleGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        state.presentationEvent.Clear();
        Session?.SendSyncCommand();
    }

    public void CreateDrawCardsGameState(GameEvent gameEvent)
    {
        if (currGameState is not { } state) return;
        Enter(state, gameEvent);
        if (gameEvent.lastCardPenalty && GetLocalPlayerIndexWithDeckId(gameEvent.deckId) is >= 0 and var seat)
        {
            timeoutPanelScript?.SetPlayerName(currPlayerNames.ElementAtOrDefault(seat) ?? "");
            timeoutPanelScript?.SetVisibleState(true);
        }

        MoveEventCards(state.deck, state.GetHandWithDeckId(gameEvent.deckId));
        Post(UpdateType.MOVE);
    }

    public void OnTurnEnd(GameEvent gameEvent) => HideLocalTimeBar();

    /// <summary>Sending the refused card hid the bar; it comes back with the time that the turn has used so far.</summary>
    private void ShowLocalTimeBarAgain()
    {
        if (LocalTimeBar is not { timerStarted: true } bar) return;
        bar.SetVisibility(true);
        bar.refreshCurrTimer();
    }

    /// <summary>Shows the play on a copy of the mirror; the mirror itself waits for the simulation's answer.</summary>
    public void CreatePutCardGamePreviewState(GameState givenState, GameEvent gameEvent)
    {
        givenState.presentationEvent = gameEvent;
        var hand = givenState.GetHandWithDeckId(gameEvent.deckId);
        if (hand is not null) SendCardsToDeck(gameEvent, hand, givenState.discardPile);
        interfaceScript?.UpdateGraphics(givenState, UpdateType.PREVIEW, -1, false);
    }
}
