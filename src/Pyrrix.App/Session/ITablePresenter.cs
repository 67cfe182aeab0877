using Pyrrix.App.Session.Mirror;
using Pyrrix.Simulation;
using Pyrrix.Simulation.Events;
using Pyrrix.Simulation.Play;

namespace Pyrrix.App.Session;

/// <summary>
/// What the session controller asks of the game scene's presenter. Each step gets its own copy of the event. The presenter
/// announces itself with <see cref="AppEvent.AwakenPresentationLogic"/>; the controller holds steps back until it is ready.
/// </summary>
public interface ITablePresenter
{
    /// <summary>True from the end of the presenter's first frame, so that its widgets can take steps, until it is destroyed.</summary>
    bool IsReady { get; }

    /// <summary>The local hand's cards by identity, from left to right as the table shows them; null without a table.</summary>
    IReadOnlyList<int>? LocalHandOrder() => null;

    /// <summary>Offline <paramref name="localPlayer"/> is set and <paramref name="onlineHumanPlayers"/> null; online the reverse.</summary>
    /// <param name="onlineHumanPlayers">The room's players' properties by actor number.</param>
    /// <param name="seed">The room's seed online, -1 offline.</param>
    void CreateSetupGamefieldGameState(
        GameEvent gameEvent,
        int noOfPlayers,
        PlayerData? localPlayer,
        IReadOnlyDictionary<int, IReadOnlyDictionary<string, object?>>? onlineHumanPlayers,
        GameState gameState,
        int seed);

    void CreateShuffleGameState(GameEvent gameEvent);

    void CreateDealCardsToPlayerState(GameEvent gameEvent);

    void CreateDealCardsGameState(GameEvent gameEvent);

    void CreateDrawFirstCardGameState(GameEvent gameEvent);

    void OnTurnEnd(GameEvent gameEvent);

    void CreatePlayerTurnGameState(GameEvent gameEvent);

    void CreateDrawCardsGameState(GameEvent gameEvent);

    void CreatePutCardGameState(GameEvent gameEvent);

    void CreatePutCardNotPossibleGameState(GameEvent gameEvent);

    void CreateReshuffleDeckGameState(GameEvent gameEvent);

    void CreateExchangeCardsGameState(GameEvent gameEvent);

    void CreatePassCardsSimultanouslyGameState(GameEvent gameEvent);

    /// <summary>Rebuilds the whole table from the verified frame of a resumed game.</summary>
    void CreateSaveGameLoadedState(GameEvent gameEvent, Frame frame, GameState gameState, PlayerData? localPlayer);

    void CreateSummaryState(Summary summary);

    /// <summary>Reports the end of a deal or of the game to analytics and switches the play objects off.</summary>
    void OnGameEnded();

    /// <summary>Clears the table and the mirror, and disarms the summary's button and countdown.</summary>
    void ClearGameEngine();

    /// <summary>The local seat's turn time has run out.</summary>
    void OnTimeLimitReached();

    void UpdatePresentationUI(EventUpdateUI update);

    void EmojiEventReceived(EmojiChatEvent emojiChatEvent);

    /// <summary>Asks the player to confirm leaving; declining sends <see cref="AppEvent.DoNotLeaveGame"/>.</summary>
    void OnLeaveGamePressed();

    /// <summary>The name the seat of this deck id shows; null when it shows none.</summary>
    string? ShownNameOfDeck(int deckId);
}
