using Pyrrix.Client.Relay;

namespace Pyrrix.App.Online.Lobby;

/// <summary>One place in the lobby's list, which shows a room's entry or the separator, and other rooms as it scrolls.</summary>
internal sealed class LobbyRow : Component, IListRow
{
    public required LobbyController list;
    public required LobbyRoomTemplateController entry;
    public required Node separator;

    /// <summary>The room that the entry shows, or none while the row is the separator.</summary>
    public RoomInfo? Room { get; private set; }

    // The language of the entry's texts: the game type's name and the time are written in it.
    private DeviceLanguage writtenIn;

    public void UpdateItemData(object? data)
    {
        var room = data as RoomInfo;
        (entry.Node.Active, separator.Active) = (room is not null, room is null);
        // A room that did not change keeps its texts, unless the player chose another language since: the list is made
        // again for every change to any room.
        var language = LanguageManager.Instance.GetGameLanguage();
        if (room is not null && (!ReferenceEquals(room, Room) || language != writtenIn)) list.CreateRoomTemplate(entry, room);
        (Room, writtenIn) = (room, language);
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreate()
    {
        entry.buttonJoin?.Clicked.Add(() => Act(list.ButtonJoinOnClick));
        entry.buttonRules?.Clicked.Add(() => Act(list.ShowRules));
    }

    private void Act(Action<RoomInfo> action)
    {
        if (Room is { } room) action(room);
    }
}
