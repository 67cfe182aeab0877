/*
 * Turns what the running simulation raises into app events, changes to the session and calls on
 * the table presenter. StartGame subscribes the handlers before it starts the runner, and the
 * runner's updates then deliver the events to them. Work for the presenter goes through
 * ToPresenter, which runs it at once or puts it in heldSteps; OnUpdate empties that queue after
 * each runner update, as far as the presenter is ready. Saving, loading and ending a game do not
 * wait in the queue, so they can take effect before earlier table steps have been shown.
 */
using Pyrrix.Lockstep;
using Pyrrix.Simulation.Events;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Session.Controller;

// The simulation's events, delivered after each of its updates, go to the presenter in the order raised.
public sealed partial class SessionController
{
    /// <summary>Steps that came before the presenter's first frame, or behind others that did.</summary>
    private readonly Queue<Action<ITablePresenter>> heldSteps = new();

    /// <summary>Every consumer, for the running game only; the shutdown removes them all.</summary>
    public void SubscribeSimulationEvents()
    {
        // StartGame comes through here for each game, so this listener's earlier subscriptions go
        // first and no handler is registered twice.
        runner.Events.UnsubscribeListener(this);
        runner.Events.Subscribe<CallbackGameStarted>(this, OnGameStart);
        runner.Events.Subscribe<CallbackSessionFailed>(this, OnSessionFailed);
        runner.Events.Subscribe<EventUpdateUI>(this, ConsumeUpdateUIEvent);
        runner.Events.Subscribe<EventSetupGameField>(this, ConsumeSetupGameFieldEvent);
        runner.Events.Subscribe<EventPresentationUpdate>(this, ConsumePresentationEvent);
        runner.Events.Subscribe<EventGameOver>(this, ConsumeGameOverEvent);
        runner.Events.Subscribe<EventGainAchievement>(this, ConsumeAchievementEvent);
        runner.Events.Subscribe<EventSendEmojiChatEvent>(this, ConsumeEmojiChatEvent);
        runner.Events.Subscribe<EventPlayerUpdate>(this, ConsumePlayerUpdateEvent);
        runner.Events.Subscribe<EventTurnTimerEvent>(this, ConsumeTurnTimerEvent);
    }

    public void ConsumePresentationEvent(EventPresentationUpdate update)
    {
        var step = update.presentationEvent;
        Log.Info("ConsumePresentationEvent came with event " + step.gameEventEnum);
        switch (step.gameEventEnum)
        {
            // Named here only so that they do not reach the default branch and get logged as
            // unknown. Field setup and game over do their work through events of their own,
            // EventSetupGameField and EventGameOver. The range below goes by the enum's numeric
            // order, so a member inserted between its two ends would be ignored without a warning.
            case GAME_EVENT_WAIT or GAME_EVENT_SETUP_GAME_FIELD or GAME_EVENT_START_GAME or GAME_EVENT_REQUEST_NEXT_TURN:
            case >= GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS and <= GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD:
            case GAME_EVENT_GAME_OVER:
                break;
            case GAME_EVENT_LOAD_GAME_SCENE:
                EventsBus.Instance.SendEvent(AppEvent.LoadGameSceneEvent);
                break;
            case GAME_EVENT_PLAYER_TURN:
                // The snapshot update is asked for when the turn step arrives, even if the step
                // itself is held for the presenter.
                if (!Config.rules.online) EventsBus.Instance.SendEvent(AppEvent.SimulationUpdateSaveData);
                ToPresenter(presenter => presenter.CreatePlayerTurnGameState(step));
                break;
            // The same two calls as in ShutDownGameAndLeave, but queued: steps still held from the
            // finished deal are shown before the table is cleared.
            case GAME_EVENT_NEXT_DEAL:
                ToPresenter(presenter =>
                {
                    presenter.OnGameEnded();
                    presenter.ClearGameEngine();
                });
                break;
            // False means that this is not the player quitting: no quit is recorded, and a local
            // game's saved data is deleted.
            case GAME_EVENT_END_GAME:
                ShutDownGameAndLeave(false);
                break;
            case GAME_EVENT_LOAD_SAVE_GAME:
                LoadSavedGameToSimulation();
                break;
            case GAME_EVENT_SAVE_GAME_LOADED:
                CreateSaveGameLoadedPresentationEvent(step);
                break;
            default:
                ConsumeTableStep(step);
                break;
        }
    }

    public void ConsumeSetupGameFieldEvent(EventSetupGameField setup)
    {
        // The players and the seed are fixed when the event arrives, while gameState is read when
        // the step runs, so a held step gets the table that is current by then.
        var step = setup.presentationEvent;
        var localPlayer = online ? null : LocalPlayerData();
        var onlinePlayers = online ? RealtimeClient?.GetRealtimePlayers() : null;
        var seed = online ? Config.rules.seed : -1;
        ToPresenter(presenter =>
            presenter.CreateSetupGamefieldGameState(step, setup.noOfPlayers, localPlayer, onlinePlayers, gameState, seed));
    }

    public void ConsumeTurnTimerEvent(EventTurnTimerEvent timer)
    {
        if (timer.turnTimerMode == TurnTimerMode.Timeout) ToPresenter(presenter => presenter.OnTimeLimitReached());
    }

    /// <summary>Goes through the queue, so that a held table clear cannot erase a seat that arrived after it.</summary>
    public void ConsumePlayerUpdateEvent(EventPlayerUpdate update) => ToPresenter(_ => gameState.humanHands.Add(update.hand));

    public void ConsumeEmojiChatEvent(EventSendEmojiChatEvent emoji) =>
        ToPresenter(presenter => presenter.EmojiEventReceived(emoji.emojiChatEvent));

    public void ConsumeUpdateUIEvent(EventUpdateUI update) => ToPresenter(presenter => presenter.UpdatePresentationUI(update));

    /// <summary>The one place where the app writes simulation state: the saved game replaces the fresh one.</summary>
    public void LoadSavedGameToSimulation()
    {
        // StartGame has set this to null, so only a game that reaches this step takes over a saved
        // order; without a snapshot it stays null.
        RestoredHandOrder = SaveDataController.instance?.SaveData?.handOrder;
        if (runner.Frame is { } frame && SaveDataController.instance?.SaveData is { } saved)
        {
            try
            {
                frame.Game.SetSaveData(saved);
            }
            catch (InvalidDataException error)
            {
                // The simulation deals a fresh game instead; the snapshot stays on disk until that game replaces it.
                Log.Error($"SessionController: the saved game does not fit its rules: {error.Message}");
            }
        }

        // Sent whether the snapshot was loaded, refused or absent. An exception other than
        // InvalidDataException would leave the method before this line.
        SendSyncCommand();
    }

    public void CreateSaveGameLoadedPresentationEvent(GameEvent step)
    {
        var localPlayer = LocalPlayerData();
        ToPresenter(presenter =>
        {
            // The frame is read when the step runs, not when it arrived; if the game has no frame
            // by then, nothing is shown.
            if (runner.Frame is { } frame) presenter.CreateSaveGameLoadedState(step, frame, gameState, localPlayer);
        });
    }

    private void ConsumeTableStep(GameEvent step)
    {
        // Only picks the presenter call; nothing runs until ToPresenter gets it. A new table step
        // needs an arm here, or it ends in the warning below.
        Action<ITablePresenter>? show = step.gameEventEnum switch
        {
            GAME_EVENT_SHUFFLE_DECK => presenter => presenter.CreateShuffleGameState(step),
            GAME_EVENT_DEAL_CARDS_TO_PLAYER => presenter => presenter.CreateDealCardsToPlayerState(step),
            GAME_EVENT_DEAL_CARDS => presenter => presenter.CreateDealCardsGameState(step),
            GAME_EVENT_DRAW_FIRST_CARD => presenter => presenter.CreateDrawFirstCardGameState(step),
            GAME_EVENT_RESOLVE_TURN => presenter => presenter.OnTurnEnd(step),
            GAME_EVENT_DRAW_CARDS => presenter => presenter.CreateDrawCardsGameState(step),
            GAME_EVENT_PUT_CARD => presenter => presenter.CreatePutCardGameState(step),
            GAME_EVENT_PUT_CARD_NOT_POSSIBLE => presenter => presenter.CreatePutCardNotPossibleGameState(step),
            GAME_EVENT_RESHUFFLE_DECK => presenter => presenter.CreateReshuffleDeckGameState(step),
            GAME_EVENT_EXCHANGE_CARDS => presenter => presenter.CreateExchangeCardsGameState(step),
            GAME_EVENT_PASS_CARDS_SIMULTANOUSLY => presenter => presenter.CreatePassCardsSimultanouslyGameState(step),
            _ => null,
        };
        if (show is null) Log.Warning($"SessionController: the step {step.gameEventEnum} is unknown and is ignored.");
        else ToPresenter(show);
    }

    /// <summary>Holds the step while the presenter is absent or has not run its first frame, and behind held ones.</summary>
    private void ToPresenter(Action<ITablePresenter> step)
    {
        // The count is checked first to keep the order. If A and B are held and C arrives after
        // the presenter became ready but before the next delivery, C joins the queue as third
        // instead of running ahead of them.
        if (heldSteps.Count == 0 && presentationLogic is { IsReady: true } presenter) step(presenter);
        else heldSteps.Enqueue(step);
    }

    private void DeliverHeldSteps()
    {
        // All three conditions are checked again after each step, because a step may lead to a
        // shutdown, which clears the queue, drops the presenter and stops the runner.
        while (heldSteps.Count > 0 && presentationLogic is { IsReady: true } presenter && runner.IsRunning)
        {
            // The step leaves the queue before it runs, so one that throws is not tried again at
            // the next update.
            heldSteps.Dequeue()(presenter);
        }
    }

    /// <summary>
    /// Without this at shutdown, steps of the ended game would reach the next game's presenter.
    /// </summary>
    private void DropHeldSteps() => heldSteps.Clear();
}
