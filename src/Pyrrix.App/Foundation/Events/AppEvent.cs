namespace Pyrrix.App.Foundation.Events;

/// <summary>The messages of the <see cref="EventsBus"/>. The parameter is null unless a member says what it carries.</summary>
public enum AppEvent
{
    MPEventMasterClientChanged = 0,
    MPEventRoomLeaving = 1,
    MPEventLobbyLeaving = 2,
    MPSuccessfullyDisconnectedByLogic = 3,
    /// <summary>Carries the game's <c>Rules</c>.</summary>
    SimulationStartGame = 4,
    /// <summary>Carries the <c>PresentationLogic</c>.</summary>
    AwakenPresentationLogic = 5,
    /// <summary>Carries the start menu's <c>RoomController</c>.</summary>
    AwakenRoomController = 6,
    /// <summary>Carries the <c>LobbyController</c>.</summary>
    AwakenLobbyController = 7,
    /// <summary>Carries a <see cref="ServiceUpdate"/>.</summary>
    ServiceEvent = 8,
    LoadGameSceneEvent = 9,
    RoomJoined = 10,
    RoomJoinFailed = 11,
    SimulationUpdateSaveData = 12,
    DeleteSaveData = 13,
    /// <summary>Carries the friend's id.</summary>
    BackendEventFriendAdded = 14,
    /// <summary>Carries the friend's id.</summary>
    BackendEventFriendRemoved = 15,
    /// <summary>Carries the friend's id.</summary>
    BackendEventFriendAddedRemovedError = 16,
    /// <summary>Carries the list of friends.</summary>
    BackendEventFriendsListUpdated = 17,
    /// <summary>Carries the local <c>PlayerData</c>.</summary>
    BackendEventPlayerNameChanged = 18,
    /// <summary>Carries the local <c>PlayerData</c>.</summary>
    BackendEventPlayerAvatarChanged = 19,
    /// <summary>Carries the local <c>PlayerData</c>.</summary>
    BackendEventPlayerAvatarChangedError = 20,
    BackendEventPlayerNameChangedError = 21,
    /// <summary>Carries the found player's account.</summary>
    BackendEventFriendFound = 22,
    BackendEventFriendNotFoundError = 23,
    /// <summary>Carries the leaderboard's name and entries.</summary>
    BackendEventLeaderboardFetched = 24,
    /// <summary>Carries the text of the statistics file.</summary>
    PlayerDataFetched = 25,
    PlayerDataSynchronize = 26,
    /// <summary>Carries the match's <c>MatchData</c>.</summary>
    PlayerDataGameEnded = 27,
    /// <summary>Carries the local <c>SynchronizationData</c>.</summary>
    PlayerDataChanged = 28,
    PlayerDataNotFound = 29,
    /// <summary>Carries the selected <c>GameRules</c>.</summary>
    GameRulesChanged = 30,
    /// <summary>Carries the number of players.</summary>
    NumberOfPlayersChanged = 31,
    /// <summary>Carries the seed.</summary>
    CustomSeedChanged = 32,
    /// <summary>Carries the room's name.</summary>
    UserAcceptedInvitation = 33,
    /// <summary>Carries the list of chosen game types.</summary>
    LobbyFiltersApplied = 34,
    /// <summary>Carries the list of active sort toggles.</summary>
    LobbySortingApplied = 35,
    /// <summary>Carries the new flag.</summary>
    AutopassCahnged = 36,
    SaveData = 37,
    DoNotLeaveGame = 38,
    /// <summary>Carries a <c>KeyValuePair&lt;string, string&gt;</c>: a bot's name and its percentages, joined by ";".</summary>
    BotsDataUpdate = 39,
    /// <summary>Carries the new flag.</summary>
    IsCustomChanged = 40,
    ResetCustomRules = 41,
    ButtonOnlineGameOnClick = 42,
    ButtonOfflineGameOnClick = 43,
    /// <summary>Carries the number of players.</summary>
    ButtonQuickPlayOnClick = 44,
    /// <summary>Carries the number of players.</summary>
    ButtonJoinRoomOnClick = 45,
    /// <summary>Carries the number of players.</summary>
    ButtonCreateRoomOnClick = 46,
    ButtonStartMPGameOnClick = 47,
    ButtonStartLocalGameOnClick = 48,
    ButtonLeaveRoomOnClick = 49,
    /// <summary>Carries the room's name.</summary>
    ButtonJoinSelectedRoomOnClick = 50,
    ButtonShowFriendsListOnClick = 51,
    ButtonLeaveLobbyOnClick = 52,
    /// <summary>Carries the table's share button.</summary>
    ResolveShareButtonState = 53,
    ButtonChangeRulesOnClick = 54,
    /// <summary>Carries a <c>MatchData</c> with game type, quick-play and online flags.</summary>
    PlayerDataUserQuitsOnlineGame = 55,
    ButtonRulesSelectedOnClick = 56,
}
