using System.Text.Json;
using Pyrrix.Protocol.Services;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Online.Backend;

/// <summary>How one names a player to add as a friend.</summary>
public enum FriendIdType
{
    BackendId,
    Username,
    Email,
    DisplayName,
}

public sealed partial class BackendController
{
    public void GetFriends() => Client.GetFriends(
        list =>
        {
            friends = list;
            Send(AppEvent.BackendEventFriendsListUpdated, list);
            DisplayFriends(list);
        },
        DisplayBackendError);

    public bool IsFriend(string backendId) => friends?.Exists(friend => friend.Id == backendId) ?? false;

    public static void DisplayFriends(IEnumerable<AccountInfo> list)
    {
        foreach (var friend in list) Log("Friend: " + friend.Id);
    }

    public void AddFriend(FriendIdType idType, string friendId) =>
        Client.AddFriend((AccountKey)idType, friendId, FriendsChanged("Friend added successfully!", AppEvent.BackendEventFriendAdded, friendId), FriendChangeFailed(friendId));

    public void RemoveFriend(string backendId) =>
        Client.RemoveFriend(backendId, FriendsChanged("Friend removed successfully!", AppEvent.BackendEventFriendRemoved, backendId), FriendChangeFailed(backendId));

    /// <summary>By display name first, then by backend id; the text goes as typed.</summary>
    public void SearchFriend(string search)
    {
        Log("Trying to search by player display name");
        Client.FindAccount(
            AccountKey.DisplayName,
            search,
            account =>
            {
                Log("Player found by display name");
                Send(AppEvent.BackendEventFriendFound, account);
            },
            _ =>
            {
                Log("Display name not found. Trying to find by backendId");
                Client.FindAccount(
                    AccountKey.Id,
                    search,
                    account =>
                    {
                        Log("Player found by backend id");
                        Send(AppEvent.BackendEventFriendFound, account);
                    },
                    error =>
                    {
                        Log("Player not found");
                        Send(AppEvent.BackendEventFriendNotFoundError);
                        DisplayBackendError(error);
                    });
            });
    }

    /// <summary>The server sends the push, in the sender's name, and only to a room in which the sender sits.</summary>
    public void SendInvitation(string backendId, string? roomName, string? gameType)
    {
        var arguments = new InvitationArguments(backendId, Texts.Get("invitation_title"), InvitationMessage(PlayerData.Name, gameType, roomName),
            JsonSerializer.Serialize(new Dictionary<string, string> { [PushNotice.RoomNameKey] = roomName ?? "" }));
        Client.RunFunction(FunctionCall.SendInvitationPush, arguments, () => Log("Backend msg sent"), error => Log("Backend msg error: " + error.Message));
    }

    /// <summary>The event goes before the new list arrives, so <see cref="IsFriend"/> still answers from the old one.</summary>
    private Action FriendsChanged(string logLine, AppEvent done, string id) => () =>
    {
        Log(logLine);
        GetFriends();
        Send(done, id);
    };

    private static Action<ServiceError> FriendChangeFailed(string id) => error =>
    {
        Send(AppEvent.BackendEventFriendAddedRemovedError, id);
        DisplayBackendError(error);
    };

    /// <summary>The text of an invitation; the receiver finds the room between its first pair of square brackets.</summary>
    public static string InvitationMessage(string sender, string? gameType, string? roomName) =>
        Texts.Format("invitation_msg", sender, gameType ?? "", roomName ?? "");

    /// <summary>The game-type text of the room that the realtime client is in, or absent outside a room.</summary>
    public static string? RoomGameTypeText() =>
        OptionalServices.Realtime?.RoomProperties is { } properties
        && properties.TryGetValue(RulesConversion.KeyGameType, out var value)
            ? ((GameType)Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)).GetGameTypeName()
            : null;
}
