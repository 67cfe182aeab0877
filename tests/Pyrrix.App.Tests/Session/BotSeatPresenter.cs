using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Session;
using Pyrrix.App.Session.Controller;
using Pyrrix.App.Session.Mirror;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Cards;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;
using static Pyrrix.Simulation.Events.GameEventEnum;

namespace Pyrrix.App.Tests.Session;

/// <summary>
/// Stands in for the game scene's presenter: answers every step at once, as if nothing had to be animated, and plays the
/// local seat like a plain, sensible bot. It announces itself when the simulation asks for the game scene.
/// </summary>
internal sealed class BotSeatPresenter : ITablePresenter, EventsReceiverInterface
{
    public BotSeatPresenter() => EventsBus.Instance.RegisterReceiver(AppEvent.LoadGameSceneEvent, this);

    /// <summary>The app with an empty table scene, so that the real presenter does not take the game over.</summary>
    public static GameSetup EmptyTable { get; } =
        new() { Scenes = new Dictionary<string, Action<Scene>> { [SceneNames.Game] = _ => { } } };

    public bool IsReady { get; set; } = true;

    /// <summary>Stops at the local seat's first turn after this many summaries, and leaves the game unless told not to.</summary>
    public int? StopAtTurnAfterSummaries { get; set; }

    public bool LeavesWhenStopping { get; set; } = true;

    public bool Stopped { get; private set; }

    /// <summary>When off, the final summary stays up, as when the player leaves through the menu instead.</summary>
    public bool PressesEndButton { get; set; } = true;

    public List<GameEventEnum> Steps { get; } = [];

    public List<Summary> Summaries { get; } = [];

    public int GamesEnded { get; private set; }

    public int LeavePrompts { get; private set; }

    public PlayerData? LocalPlayer { get; private set; }

    /// <summary>Where every card lay when the local seat's turn began, last turn only.</summary>
    public string? TableAtLastTurn { get; private set; }

    public string? RestoredTable { get; private set; }

    private static SessionController Session => SessionController.Instance;

    public static string TableOf(Game game) => string.Join(
        " | ",
        new CardHolder[] { game.deck, game.discardPile }.Concat(game.hands)
            .Select(holder => string.Join(' ', holder.cards.Select(card => card.ToShortString()))));

    public void EventTriggered(AppEvent appEvent, object? parameter) =>
        EventsBus.Instance.SendEvent(AppEvent.AwakenPresentationLogic, this);

    public void CreateSetupGamefieldGameState(
        GameEvent gameEvent, int noOfPlayers, PlayerData? localPlayer,
        IReadOnlyDictionary<int, IReadOnlyDictionary<string, object?>>? onlinePlayers, GameState gameState, int seed)
    {
        LocalPlayer = localPlayer;
        gameState.SetNoOfPlayers(noOfPlayers);
        Answer(gameEvent);
    }

    public void CreateShuffleGameState(GameEvent gameEvent) => Answer(gameEvent);

    // The deal to each player is one step of the whole deal, which is answered once.
    public void CreateDealCardsToPlayerState(GameEvent gameEvent) => Steps.Add(gameEvent.gameEventEnum);

    public void CreateDealCardsGameState(GameEvent gameEvent) => Answer(gameEvent);

    public void CreateDrawFirstCardGameState(GameEvent gameEvent) => Answer(gameEvent);

    public void OnTurnEnd(GameEvent gameEvent) => Answer(gameEvent);

    public void CreatePlayerTurnGameState(GameEvent gameEvent)
    {
        Session.gameState.presentationEvent = gameEvent;
        if (!Session.gameState.IsPlayerTurn())
        {
            Answer(gameEvent);
            return;
        }

        Steps.Add(gameEvent.gameEventEnum);
        var game = Session.Frame!.Game;
        TableAtLastTurn = TableOf(game);
        if (StopAtTurnAfterSummaries == Summaries.Count)
        {
            Stopped = true;
            if (LeavesWhenStopping) Session.ShutDownGameAndLeave(true);
            return;
        }

        Session.gameState.presentationEvent = ChooseMove(game);
        Session.SendCommand(Session.gameState);
    }

    public void CreateDrawCardsGameState(GameEvent gameEvent) => Answer(gameEvent);

    public void CreatePutCardGameState(GameEvent gameEvent) => Answer(gameEvent);

    public void CreatePutCardNotPossibleGameState(GameEvent gameEvent) => Answer(gameEvent);

    public void CreateReshuffleDeckGameState(GameEvent gameEvent) => Answer(gameEvent);

    public void CreateExchangeCardsGameState(GameEvent gameEvent) => Answer(gameEvent);

    public void CreatePassCardsSimultanouslyGameState(GameEvent gameEvent) => Answer(gameEvent);

    public void CreateSaveGameLoadedState(GameEvent gameEvent, Frame frame, GameState gameState, PlayerData? localPlayer)
    {
        RestoredTable = TableOf(frame.Game);
        gameState.SetNoOfPlayers(frame.Game.hands.Count);
        Answer(gameEvent);
    }

    public void CreateSummaryState(Summary summary)
    {
        Summaries.Add(summary);
        if (summary.nextRound) Session.NextRound();
        else if (PressesEndButton) Session.EndGame();
    }

    public void OnGameEnded() => GamesEnded++;

    public void ClearGameEngine() => Session.gameState.Clear();

    public void OnTimeLimitReached()
    {
    }

    public void UpdatePresentationUI(EventUpdateUI update)
    {
    }

    public void EmojiEventReceived(EmojiChatEvent emojiChatEvent)
    {
    }

    /// <summary>Stands for the confirmation, which the player has not answered yet.</summary>
    public void OnLeaveGamePressed() => LeavePrompts++;

    public string? ShownNameOfDeck(int deckId) => $"Seat {deckId}";

    private static GameEvent ChooseMove(Game game)
    {
        var cards = game.GetCardsForCurrentHand();
        var playable = cards.FindAll(card => game.IsMovePossible(Move.Drop(card)));
        var move = game.goal.goalEnum switch
        {
            GoalEnum.CHOOSE_WISH_SUIT => new GameEvent(GAME_EVENT_PLAYER_ACTION_CHOOSE_SUIT)
            {
                chosenSuit = cards.Count > 0 && cards[0].Suit != CardSuitEnum.UNDEFINED ? cards[0].Suit : CardSuitEnum.CLUBS,
            },
            GoalEnum.CHOOSE_WISH_RANK => new GameEvent(GAME_EVENT_PLAYER_ACTION_CHOOSE_RANK)
            {
                chosenRank = Game.GetWishableRanks(game.rules)[0],
            },
            GoalEnum.PASS_CARD => WithCard(GAME_EVENT_PLAYER_ACTION_SET_PASS_CARD, cards[0]),
            _ when playable.Count > 0 => WithCard(GAME_EVENT_PLAYER_ACTION_PUT_CARD, playable[0]),
            _ => new GameEvent(GAME_EVENT_PLAYER_ACTION_DRAW_OR_PASS),
        };
        move.deckId = game.GetCurrentHand().deckId;
        move.tolm = true;
        return move;
    }

    private static GameEvent WithCard(GameEventEnum kind, Card card)
    {
        var move = new GameEvent(kind);
        move.AddCard(card);
        return move;
    }

    private void Answer(GameEvent gameEvent)
    {
        Steps.Add(gameEvent.gameEventEnum);
        Session.gameState.presentationEvent = gameEvent;
        Session.SendSyncCommand();
    }
}
