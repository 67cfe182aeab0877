using Pyrrix.App.Menus.Panels;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend.Screens;

/// <summary>The friends list; in a room, each row can invite its friend there.</summary>
public class FriendsListController : Component, EventsReceiverInterface
{
    public UiRect? content;

    /// <summary>Builds a row under the list; the row carries a <see cref="PyxPlayerPanel"/>.</summary>
    public required Func<UiRect, Node> friendItemTemplate;

    /// <summary>
    /// Says that the player has no friends yet, shown while the fetched list is empty: a list without rows would look as
    /// if it had not loaded. Before the first fetch nothing is known, so it stays hidden.
    /// </summary>
    public Node? emptyNotice;

    public IReadOnlyList<AccountInfo>? friends;

    public virtual void UpdateList()
    {
        PlayerRows.Clear(content, emptyNotice);
        emptyNotice?.Active = friends is { Count: 0 };
        if (friends is null) return;
        var roomName = OptionalServices.Realtime?.RoomName;
        var gameType = roomName is null ? null : BackendController.RoomGameTypeText();
        for (var i = 0; i < friends.Count; i++) CreateFriendTemplate(PlayerData.FromFriendRecord(friends[i]), i, roomName, gameType);
    }

    public PyxPlayerPanel? CreateFriendTemplate(PlayerData playerData, int index, string? roomName, string? gameType)
    {
        ArgumentNullException.ThrowIfNull(playerData);
        if (content is null) return null;
        var row = PlayerRows.Add<PyxPlayerPanel>(content, friendItemTemplate);
        var isFriend = BackendController.instance?.IsFriend(playerData.backendId ?? "") ?? false;
        row.SetPlayerData(playerData.Name, playerData.backendId, isFriend, roomName, gameType ?? "", playerData.avatarSetId, playerData.avatarId);
        row.Node.Active = true;
        return row;
    }

    public virtual void EventTriggered(AppEvent appEvent, object? parameter)
    {
        if (appEvent == AppEvent.BackendEventFriendsListUpdated && parameter is IReadOnlyList<AccountInfo> list) friends = list;
        UpdateList();
    }

    protected override void OnStart()
    {
        EventsBus.Instance.RegisterReceiver(this, AppEvent.BackendEventFriendsListUpdated, AppEvent.ButtonShowFriendsListOnClick);
        friends = BackendController.instance?.Friends;
        UpdateList();
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);
}
