using Pyrrix.App.Session.Mirror;
using Pyrrix.CardTable.Updates;
using Pyrrix.Simulation.Events;

namespace Pyrrix.App.Session.Presenter;

public sealed partial class PresentationLogic
{
    private bool syncOwed;

    /// <summary>The steps that the simulation waits on until the table has shown them.</summary>
    private static readonly HashSet<GameEventEnum> AnsweredAfterAnimations =
    [
        GameEventEnum.GAME_EVENT_SETUP_GAME_FIELD, GameEventEnum.GAME_EVENT_SHUFFLE_DECK, GameEventEnum.GAME_EVENT_DEAL_CARDS,
        GameEventEnum.GAME_EVENT_DRAW_FIRST_CARD, GameEventEnum.GAME_EVENT_DRAW_CARDS, GameEventEnum.GAME_EVENT_PUT_CARD,
        GameEventEnum.GAME_EVENT_RESHUFFLE_DECK, GameEventEnum.GAME_EVENT_EXCHANGE_CARDS,
        GameEventEnum.GAME_EVENT_PASS_CARDS_SIMULTANOUSLY, GameEventEnum.GAME_EVENT_SAVE_GAME_LOADED,
    ];

    public void OnGameStarted()
    {
        InitEmoteChooser();
        if (!summaryInited)
        {
            InitSummaryPanel();
            summaryInited = true;
        }

        UpdateEnemyIconsInteractive();
        SetObjsToEnableOnPlay(true);
        SetObjsToDisableOnPlay(false);
        InitCurrPlayerDisplays();
        UpdateCurrPlayerValues();
        LogGameStart();
    }

    public void OnGameEnded()
    {
        OptionalServices.Analytics?.LogGameEnd();
        SetObjsToEnableOnPlay(false);
        SetObjsToDisableOnPlay(true);
    }

    public void OnTimeLimitReached()
    {
        HideLocalTimeBar();
        HideTolmReminder();
    }

    public void ClearGameEngine()
    {
        currGameState?.Clear();
        syncOwed = false;
        lastCardCall?.GeneralHideTolmButton();
        drawOrPassButtonScript?.SetButtonVisible(false);
        HideSummaryFrame();
        if (interfaceScript is null || currGameState is not { } state) return;
        interfaceScript.InstaEndCurrUpdate();
        interfaceScript.UpdateGraphics(state, UpdateType.CLEAR, -1, false);
        interfaceScript.UpdateGraphics(state, UpdateType.UPDATE_UI, -1, false);
    }

    /// <summary>Nothing calls it; kept for a table that has to start over without a game.</summary>
    public void ResetCurrentGameState() => currGameState = new GameState();

    /// <summary>
    /// The card table has shown everything posted: the step that it showed lets the simulation go on. The answer goes once,
    /// since the table also comes to rest after a drag's preview, and a second answer would release a later step early.
    /// </summary>
    public void OnCardAnimationEnd()
    {
        if (currGameState is not { } state || !syncOwed) return;
        AnswerStep(state);
    }

    /// <summary>Writes the step into the mirror; one that the simulation waits on is owed an answer.</summary>
    private void Enter(GameState state, GameEvent gameEvent)
    {
        state.presentationEvent = gameEvent;
        syncOwed = AnsweredAfterAnimations.Contains(gameEvent.gameEventEnum);
    }

    private void AnswerStep(GameState state)
    {
        syncOwed = false;
        state.presentationEvent.Clear();
        Session?.SendSyncCommand();
    }

    private void LogGameStart()
    {
        if (OptionalServices.Analytics is not { } analytics) return;
        analytics.LogGameStart();
        if (Session?.Rules.isCustom == true) analytics.LogCustomGameStarted();
        if (Session?.IsOnline != true) analytics.LogGameStartBots([.. currPlayerNames.Skip(1)]);
    }
}
