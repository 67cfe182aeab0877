using Pyrrix.Lockstep;
using Pyrrix.Lockstep.Ticks;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Foundation.Seams;

/// <summary>
/// The realtime connection: lobby, rooms and the relay. A room operation whose precondition fails is answered by the
/// implementation itself, with the matching leave event on the bus.
/// </summary>
public interface IRealtimeSession
{
    bool IsConnected { get; }

    /// <summary>Null outside a room.</summary>
    string? RoomName { get; }

    /// <summary>The current room's properties, one key per rule; null outside a room.</summary>
    PropertyTable? RoomProperties { get; }

    bool IsMasterClient { get; }

    /// <summary>The id under which the realtime client logged in.</summary>
    string UserId { get; }

    int PlayersInRoom { get; }

    /// <summary>The current room's players' properties ("PLAYER_NAME", …), by actor number; empty outside a room.</summary>
    IReadOnlyDictionary<int, IReadOnlyDictionary<string, object?>> GetRealtimePlayers();

    /// <summary>The relay of the current room, which the simulation runner then owns.</summary>
    ITickSource CreateTickSource();

    void Login(string backendId);

    void JoinDefaultLobby();

    void LeaveLobby();

    void LeaveCurrentRoom();

    void JoinRoom(string roomName);

    void CreateRoom(Rules rules);

    /// <summary>On the master client: writes the room's start and seed properties.</summary>
    void StartingMultiplayerGame();

    /// <summary>Ends in <see cref="Events.AppEvent.MPSuccessfullyDisconnectedByLogic"/>, also when it was not connected.</summary>
    void Disconnect();

    /// <summary>The realtime services' tagged log.</summary>
    void Log(string line);
}

/// <summary>The player's account with the game backend.</summary>
public interface IBackendPlayer
{
    PlayerData playerData { get; }

    /// <summary>Adds a deal's 0 to 2 to the leaderboards when the backend can be reached.</summary>
    void SubmitRoundsWon(int roundsWon);
}

/// <summary>
/// The product's achievement rules, called on the device of the player concerned. The order of the hooks is that of
/// <c>AchievementEnum</c>.
/// </summary>
public interface IAchievementGameStates
{
    void OnGameEnd(bool winner, GameType gameType);
    void OnCreateRoom(bool value);
    void OnJoinRoom(bool value);
    void OnSkipCardPlayedOnSkipCard();
    void OnReverseCardPlayedOnReverseCard();
    void OnGameStart(bool online);
    void OnCardsOnHandChange(int cardsOnHand);
    void OnTakeThat();
    void OnDenied();
    void OnOponnentDrawCards(int cards, GameType gameType, bool isCustom);
    void OnChangeSuit();
    void OnSkipTurn();
    void OnLastCardPenalty();
    void On101PointsReduction(bool value);
    void OnChangeRankInMacau();
    void OnCancelSpecialDrawInMacau();
    void OnCustomizeAvatar();
    void OnAddFriendToList();
    void OnCustomizeRoom();
    void OnJackVsJack();
    void OnAllJaksOut();
}
