using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Logging;
using Pyrrix.Simulation.Play;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.Simulation.Systems;

/// <summary>Leads the game through its steps, one for each tick with an open barrier, and tells the view about each.</summary>
internal sealed partial class GameSystem : SystemBase, IHandlesRequestGameEvent
{
    // All three are false between ticks, so they are no part of the state.
    private bool isResolving;
    private bool resolveAgain;
    private bool resumingRefusedTurn;

    public override void OnInit(Frame frame)
    {
        var config = frame.Config;
        Game.Log($"NEW GAME STARTED WITH RULES: {config.rules} \n TURN TIMER: {config.turnTime}");
        frame.State.Game = new Game(frame) { presentationEventEnum = GAME_EVENT_LOAD_GAME_SCENE };
        frame.Random.Seed(config.Seed);
    }

    public override void Update(Frame frame)
    {
        if (frame.Sync.mode != SyncMode.Ready)
        {
            return;
        }

        switch (frame.Game.presentationEventEnum)
        {
            case GAME_EVENT_LOAD_GAME_SCENE:
                LoadGameScene(frame);
                break;
            case GAME_EVENT_SETUP_GAME_FIELD:
                SetupGameField(frame);
                break;
            case GAME_EVENT_SHUFFLE_DECK:
                ShuffleDeck(frame);
                break;
            case GAME_EVENT_DEAL_CARDS_TO_PLAYER:
                DealCardsToPlayer(frame);
                break;
            case GAME_EVENT_DEAL_CARDS:
                DealCards(frame);
                break;
            case GAME_EVENT_DRAW_FIRST_CARD:
                DrawFirstCard(frame);
                break;
            case GAME_EVENT_START_GAME:
                StartGame(frame);
                break;
            case GAME_EVENT_DRAW_CARDS or GAME_EVENT_PUT_CARD or GAME_EVENT_RESHUFFLE_DECK or GAME_EVENT_EXCHANGE_CARDS
                or GAME_EVENT_PASS_CARDS_SIMULTANOUSLY:
                ResolveTurn(frame);
                break;
            case GAME_EVENT_PUT_CARD_NOT_POSSIBLE:
                ResumeRefusedTurn(frame);
                break;
            case GAME_EVENT_LOAD_SAVE_GAME:
                LoadSaveGame(frame);
                break;
            case GAME_EVENT_SAVE_GAME_LOADED:
                ResumeSavedGame(frame);
                break;
        }
    }

    public void RequestGameEvent(Frame frame, in GameEvent gameEvent)
    {
        frame.Game.presentationEventEnum = gameEvent.gameEventEnum;
        DebugLog.Write(NvLogTag.Event, $"Game Event {gameEvent}: ");
        switch (gameEvent.gameEventEnum)
        {
            case GAME_EVENT_PLAYER_TURN when resumingRefusedTurn:
                // Only the turn that comes back is resumed; any that follows in the same resolution is a fresh one.
                resumingRefusedTurn = false;
                frame.Signals.TurnTimerResume();
                frame.Game.tolm = false;
                frame.Events.PresentationUpdate(gameEvent);
                break;
            case GAME_EVENT_PLAYER_TURN:
                frame.Signals.TurnTimerStart();
                frame.Game.tolm = false;
                frame.Events.PresentationUpdate(gameEvent);
                break;
            case GAME_EVENT_DRAW_CARDS or GAME_EVENT_PUT_CARD or GAME_EVENT_RESHUFFLE_DECK or GAME_EVENT_EXCHANGE_CARDS
                or GAME_EVENT_PASS_CARDS_SIMULTANOUSLY or GAME_EVENT_SAVE_GAME_LOADED:
                frame.Events.PresentationUpdate(gameEvent);
                frame.Signals.SyncWait();
                break;
            case GAME_EVENT_PUT_CARD_NOT_POSSIBLE:
                frame.Events.PresentationUpdate(gameEvent);
                break;
            case GAME_EVENT_REQUEST_NEXT_TURN:
                ResolveTurn(frame);
                break;
            case GAME_EVENT_GAME_OVER:
                frame.Events.GameOver(frame.Game.summary);
                break;
        }
    }

    private static void LoadGameScene(Frame frame)
    {
        frame.Events.PresentationUpdate(new GameEvent(GAME_EVENT_LOAD_GAME_SCENE));
        AwaitViews(frame, frame.Game.rules.isSavedGame ? GAME_EVENT_LOAD_SAVE_GAME : GAME_EVENT_SETUP_GAME_FIELD);
    }

    private static void LoadSaveGame(Frame frame)
    {
        frame.Events.PresentationUpdate(new GameEvent(GAME_EVENT_LOAD_SAVE_GAME));
        AwaitViews(frame, GAME_EVENT_SAVE_GAME_LOADED);
    }

    private static void SetupGameField(Frame frame)
    {
        frame.Events.SetupGameField(Describe(GAME_EVENT_SETUP_GAME_FIELD, frame.Game.deck), frame.Game.rules.numberOfPlayers);
        AwaitViews(frame, GAME_EVENT_SHUFFLE_DECK);
    }

    private static void ShuffleDeck(Frame frame)
    {
        frame.Game.ShuffleDeck();
        frame.Events.PresentationUpdate(Describe(GAME_EVENT_SHUFFLE_DECK, frame.Game.deck));
        frame.Game.DealCardsToPlayers();
        AwaitViews(frame, GAME_EVENT_DEAL_CARDS_TO_PLAYER);
    }

    private static void DealCardsToPlayer(Frame frame)
    {
        var game = frame.Game;
        frame.Events.PresentationUpdate(Describe(GAME_EVENT_DEAL_CARDS_TO_PLAYER, game.GetCurrentHand()));
        if (game.ProceedToNextTurn())
        {
            game.UpdateHandIndexForNextRound();
            game.presentationEventEnum = GAME_EVENT_DEAL_CARDS;
        }
    }

    private static void DealCards(Frame frame)
    {
        frame.Events.PresentationUpdate(Describe(GAME_EVENT_DEAL_CARDS, holder: null));
        AwaitViews(frame, GAME_EVENT_DRAW_FIRST_CARD);
    }

    private static void DrawFirstCard(Frame frame)
    {
        frame.Game.DrawFirsCardFromDeckToDiscardPile();
        frame.Events.PresentationUpdate(Describe(GAME_EVENT_DRAW_FIRST_CARD, frame.Game.discardPile));
        AwaitViews(frame, GAME_EVENT_START_GAME);
    }

    private static GameEvent Describe(GameEventEnum step, CardHolder? holder)
    {
        var gameEvent = new GameEvent(step) { deckId = holder?.deckId ?? 0 };
        gameEvent.SetCards(holder?.cards ?? []);
        DebugLog.Write(NvLogTag.Event, $"Event {gameEvent}: ");
        return gameEvent;
    }

    private static string DescribeGoal(Game game) => $"{game.goal} wishedSuit: {game.wishedSuit}, wishedRank: {game.wishedRank}";

    private static void AwaitViews(Frame frame, GameEventEnum nextStep)
    {
        frame.Signals.SyncWait();
        frame.Game.presentationEventEnum = nextStep;
    }

    private void StartGame(Frame frame)
    {
        var game = frame.Game;
        frame.Events.GainAchievement(new Achievement
        {
            achievementId = AchievementEnum.GameStart,
            bValue = game.rules.online,
            isCustom = game.rules.isCustom,
        });
        game.Start(showDirectionIcon: true);
        game.ResolveFirstCardSpecialCard();

        // A king as the first card has passed the turn, and so resolved it, by itself.
        if (game.presentationEventEnum == GAME_EVENT_START_GAME)
        {
            ResolveTurn(frame);
        }
    }

    private void ResumeSavedGame(Frame frame)
    {
        var game = frame.Game;
        if (game.gameOver)
        {
            PlayerGameEventReceived(frame, new GameEvent(GAME_EVENT_NEXT_DEAL));
        }
        else if (game.discardPile.IsEmpty())
        {
            // No snapshot was accepted, so the game is still the fresh one: deal it.
            game.presentationEventEnum = GAME_EVENT_SETUP_GAME_FIELD;
        }
        else
        {
            // A snapshot taken right after a move still owes that move's goal change.
            var goalChanged = game.goalChanged;
            game.Start(showDirectionIcon: true);
            game.goalChanged = goalChanged;
            ResolveTurn(frame);
        }
    }

    /// <summary>
    /// The same person's turn again, on the time that was left of it: a fresh turn time for each refused card would let a
    /// client hold the table for ever.
    /// </summary>
    private void ResumeRefusedTurn(Frame frame)
    {
        resumingRefusedTurn = true;
        ResolveTurn(frame);
        resumingRefusedTurn = false;
    }

    /// <summary>
    /// A move that passes the turn asks for the next resolution as its very last act. Looping instead of nesting therefore plays
    /// the same game, and a long run of bot turns cannot exhaust the stack.
    /// </summary>
    private void ResolveTurn(Frame frame)
    {
        resolveAgain = true;
        if (isResolving)
        {
            return;
        }

        var game = frame.Game;
        isResolving = true;
        while (resolveAgain)
        {
            resolveAgain = false;
            game.presentationEventEnum = GAME_EVENT_RESOLVE_TURN;
            Game.Log($"BU GAME SYSTEM current game goal: {DescribeGoal(game)}");
            game.Update();
            Game.Log($"AU GAME SYSTEM current game goal: {DescribeGoal(game)}");
        }

        isResolving = false;
    }
}
