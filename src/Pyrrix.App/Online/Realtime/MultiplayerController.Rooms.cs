using Pyrrix.Client.Relay;
using Pyrrix.Lockstep;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.Simulation.RuleSets.RulesConversion;

namespace Pyrrix.App.Online.Realtime;

// The lobby, the rooms and the writing half of the start handshake.
public sealed partial class MultiplayerController
{
    public const string KeyStart = "START";
    public const string KeySeed = "SEED";
    public const string KeyQuickPlayTimer = "QUICK_PLAY_TIMER";
    public const string KeyPlayerName = "PLAYER_NAME";
    public const string KeyPlayerBackendId = "PLAYER_BACKEND_ID";
    public const string KeyPlayerAvatarSetId = "PLAYER_AVATAR_SET_ID";
    public const string KeyPlayerAvatarId = "PLAYER_AVATAR_ID";
    public const string KeyRoomName = RulesConversion.KeyRoomName;

    /// <summary>What a room's lobby entry carries. "autopass" is no room property, and "online" is left out.</summary>
    public static readonly IReadOnlyList<string> LobbyKeys =
    [
        KeyQuickPlay, KeyGameType, KeyNumberOfPlayers, KeyCardsPerUser, KeyAutopass, KeyEasymode, KeyCardSet, KeyPoints,
        KeyPenaltyByWildCardsAsLastCard, KeyWishAsuit, KeyWishArank, KeyDrawCards, KeySkipCard, KeyReverseCard, KeyFollowCard,
        KeyPassingCard, KeySpecialDrawCancelCard, KeyUseJokers, KeyLayAfterDraw, KeyLayAfterSpecialDraw, KeyDrawAfterSpecialDraw,
        KeySpecialDrawOnOtherSpecialDraw, KeySkipOnSkip, KeyWishOnWish, KeyFirstCardSpecialCard, KeyLastCardPenalty,
        KeySpecialCardAsLastCard, KeyMultiDrop, KeyPairs, KeyBlackOrRedJack, KeyBlackQuenn, KeyKingOfSpadesKingOfHeartsQueenOfHearts,
        KeyCopyCard, KeyScoring, KeyScoringEnum, KeyRoomCreationTimestamp, KeyRoomName, KeyIsCustom,
    ];

    /// <summary>Nobody rejoins a seat: a player who is gone is replaced by a bot at once.</summary>
    public int playerTimeToLiveSeconds;

    /// <summary>Whether the lobby visit is a quick match. Only the quick-match button sets it.</summary>
    private bool quickPlay;

    /// <summary>A quick match waits for the answer to its one join or create.</summary>
    private bool quickMatchRequestOpen;

    /// <summary>
    /// The server refused the quick match's room. It asks no more until the player starts another quick match: asking again
    /// at every change of a busy lobby's list would spend the connection's budget, and the server would close it.
    /// </summary>
    private bool quickMatchRefused;

    /// <summary>A quick match was cancelled while its room was on the way: that room is left as soon as it is entered.</summary>
    private bool leaveNextRoom;

    /// <summary>A quick match was cancelled before its lobby was reached: the lobby is left once it is.</summary>
    private bool leaveNextLobby;

    /// <summary>A room to join once the client is back on the master server.</summary>
    private string? waitingRoom;

    public bool QuickPlay => quickPlay;

    public PropertyTable UpdateLocalPlayerProperties()
    {
        var player = OptionalServices.BackendPlayer?.playerData;
        var backendId = player?.backendId ?? OptionalServices.Accounts?.LocalBackendId ?? relayClient?.UserId ?? "";
        playerProperties[KeyPlayerName] = string.IsNullOrEmpty(player?.backendDisplayName) ? backendId : player.backendDisplayName;
        playerProperties[KeyPlayerBackendId] = backendId;
        playerProperties[KeyPlayerAvatarSetId] = player?.avatarSetId ?? 0;
        playerProperties[KeyPlayerAvatarId] = player?.avatarId ?? 0;
        return playerProperties;
    }

    public void JoinDefaultLobby()
    {
        if (relayClient is not { InLobby: false } client) return;
        if (!client.JoinLobby()) Log("Joining the lobby failed: not connected");
    }

    public void LeaveLobby()
    {
        if (status == ConnectionStatus.Disconnected || relayClient is not { InLobby: true } client || !client.LeaveLobby())
        {
            EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveLobbyOnClick);
        }
    }

    public void JoinRoom(string roomName)
    {
        if (relayClient is not { } client)
        {
            waitingRoom = roomName;
            return;
        }

        if (client.InRoom) return;
        if (!OnMaster)
        {
            // An invitation accepted before the relay is back waits for it rather than being lost.
            waitingRoom = roomName;
            return;
        }

        var properties = UpdateLocalPlayerProperties();
        client.JoinRoom(roomName, properties);
    }

    public void CreateRoom(Rules rules)
    {
        if (relayClient is not { } client)
        {
            Log("Creating room failed: not logged in");
            return;
        }

        var properties = UpdateLocalPlayerProperties();
        var stamped = rules with { roomCreationTimestamp = Utils.GetUnixTimeStamp() };
        var roomProperties = RulesConversion.RulesToProperties(stamped);
        roomProperties[KeyRoomName] = (string)properties[KeyPlayerName];
        client.CreateRoom(
            new RoomOptions
            {
                MaxPlayers = rules.numberOfPlayers,
                Properties = roomProperties,
                LobbyKeys = LobbyKeys,
                TimeToLiveMs = playerTimeToLiveSeconds * 1000,
            },
            properties);
    }

    public void LeaveCurrentRoom()
    {
        // Cancelling a quick match must stop it from joining or creating a room later.
        var cancelsQuickMatch = quickPlay && relayClient is { InRoom: false };
        leaveNextRoom = cancelsQuickMatch && quickMatchRequestOpen;
        leaveNextLobby = cancelsQuickMatch && relayClient is { InLobby: false } && !quickMatchRequestOpen;
        (quickPlay, quickMatchRequestOpen, waitingRoom) = (quickPlay && !cancelsQuickMatch, false, null);
        if (cancelsQuickMatch && relayClient is { InLobby: true } lobbyClient) lobbyClient.LeaveLobby();
        if (status == ConnectionStatus.Disconnected || relayClient is not { InRoom: true } client || !client.LeaveRoom())
        {
            EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveRoomOnClick);
        }
    }

    public void StartingMultiplayerGame()
    {
        if (relayClient is not { IsMasterClient: true } client)
        {
            Log("Only the master client starts the game");
            return;
        }

        client.SetRoomOpen(false);
        client.SetRoomVisible(false);
        var seed = Session.Controller.SessionController.instance?.GetSeed() ?? Random.Shared.Next(0, int.MaxValue);
        client.SetRoomProperties(new PropertyTable { [KeyStart] = true, [KeySeed] = seed });
    }

    /// <summary>The first quick-play room of the session's game type that still has a free seat.</summary>
    public RoomInfo? FindRoomForQuickPlay(IReadOnlyList<RoomInfo> rooms)
    {
        var gameType = OptionalServices.Session?.Rules.gameType;
        return rooms.FirstOrDefault(room =>
            !room.RemovedFromList
            && room.PlayerCount < room.MaxPlayers
            && room.Properties.TryGet<byte>(RulesConversion.KeyGameType, out var type) && (GameType)type == gameType
            && room.Properties.TryGet<bool>(RulesConversion.KeyQuickPlay, out var quick) && quick);
    }

    private void OnQuickMatchRoomList(IReadOnlyList<RoomInfo> rooms)
    {
        if (quickMatchRequestOpen || quickMatchRefused || relayClient is not { InRoom: false }) return;
        RequestQuickMatchRoom(FindRoomForQuickPlay(rooms));
    }

    private void RequestQuickMatchRoom(RoomInfo? room)
    {
        var session = Session.Controller.SessionController.instance;
        if (session is null) return;
        quickMatchRequestOpen = true;
        if (room is not null) session.JoinRoom(room.Name);
        else session.CreateRoom();
    }

    private void ForgetQuickMatchRequest() =>
        (quickMatchRequestOpen, quickMatchRefused, leaveNextRoom, leaveNextLobby) = (false, false, false, false);

    private bool LeftCancelledLobby()
    {
        if (!leaveNextLobby) return false;
        leaveNextLobby = false;
        relayClient?.LeaveLobby();
        return true;
    }

    /// <summary>True when the room just entered belongs to a cancelled quick match, which is then left unseen.</summary>
    private bool LeftCancelledRoom()
    {
        if (!leaveNextRoom) return false;
        leaveNextRoom = false;
        relayClient?.LeaveRoom();
        return true;
    }

    private void JoinWaitingRoom()
    {
        if (waitingRoom is not { } name) return;
        waitingRoom = null;
        JoinRoom(name);
    }

    private void FollowMenuChoice(AppEvent appEvent)
    {
        switch (appEvent)
        {
            case AppEvent.ButtonQuickPlayOnClick:
                ForgetQuickMatchRequest();
                quickPlay = true;
                break;
            case AppEvent.ButtonJoinRoomOnClick or AppEvent.ButtonCreateRoomOnClick or AppEvent.ButtonJoinSelectedRoomOnClick
                or AppEvent.UserAcceptedInvitation:
                quickPlay = false;
                break;
        }
    }
}
