using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Menus.Views;
using Pyrrix.Client.Relay;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Menus.Popups.PyxToggleSortTab;

namespace Pyrrix.App.Online.Lobby;

/// <summary>The rooms that wait for players, filtered by game type and sorted as the player chose, one entry each.</summary>
public sealed class LobbyController : Component, EventsReceiverInterface
{
    public UiRect? content;

    /// <summary>Builds a room's entry under the given parent.</summary>
    public Func<UiRect, LobbyRoomTemplateController>? roomTemplate;
    public Func<UiRect, Node>? separatorTemplate;
    public NVPLobbyInternalController? lobbyInternalController;
    public List<RoomInfo>? roomList;
    public List<GameType>? filterGameTypes;
    public List<PyxToggleSortTab>? sortToggleTabs;

    /// <summary>What the list says while it shows no room; it is kept, not rebuilt.</summary>
    public Node? emptyNotice;

    /// <summary>Said instead while the filter hides every open room, so that the player knows where to look.</summary>
    public Node? filteredNotice;

    /// <summary>The stored sort, kept until the sort pop-up hands over its toggles, which it makes only when first opened.</summary>
    private List<(SortValue value, bool ascending)>? storedSort;

    public void OnJoinedLobby() => roomList = null;

    public void OnLeftLobby() => EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveLobbyOnClick);

    public void OnLobbyCountsChanged()
    {
    }

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> update)
    {
        UpdateRoomList(update);
        Rebuild();
    }

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        switch (appEvent)
        {
            case AppEvent.LobbySortingApplied:
                sortToggleTabs = parameter as List<PyxToggleSortTab>;
                storedSort = null;
                break;
            case AppEvent.LobbyFiltersApplied:
                filterGameTypes = parameter as List<GameType>;
                break;
            default:
                return;
        }

        roomList ??= [];
        Rebuild();
    }

    public void ButtonLeaveLobbyOnClick() => EventsBus.Instance.SendEvent(AppEvent.MPEventLobbyLeaving);

    public void ButtonJoinOnClick(RoomInfo room) => EventsBus.Instance.SendEvent(AppEvent.ButtonJoinSelectedRoomOnClick, room.Name);

    public static bool IsInFilters(RoomInfo room, IEnumerable<GameType> types) => types.Any(type =>
        (room.Properties.TryGet<byte>(RulesConversion.KeyGameType, out var gameType) && (GameType)gameType == type)
        || (type == GameType.CUSTOM && room.Properties.TryGet<bool>(RulesConversion.KeyIsCustom, out var custom) && custom));

    protected override void OnCreate() => EventsBus.Instance.SendEvent(AppEvent.AwakenLobbyController, this);

    protected override void OnStart()
    {
        filterGameTypes ??= PyxFilterPopUpScript.StoredGameTypes();
        if (sortToggleTabs is null) storedSort = PyxSortPopUpScript.StoredSort();
        EventsBus.Instance.RegisterReceiver(this, AppEvent.LobbyFiltersApplied, AppEvent.LobbySortingApplied);
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    /// <summary>
    /// A room that is listed again replaces its entry in place, so that its player count stays true; the first list's order
    /// is kept.
    /// </summary>
    private void UpdateRoomList(IReadOnlyList<RoomInfo> update)
    {
        roomList ??= [];
        foreach (var room in update)
        {
            var listed = roomList.FindIndex(other => other.Name == room.Name);
            if (room.RemovedFromList)
            {
                if (listed >= 0) roomList.RemoveAt(listed);
            }
            else if (listed >= 0)
            {
                roomList[listed] = room;
            }
            else
            {
                roomList.Add(room);
            }
        }
    }

    private void Sort()
    {
        var keys = sortToggleTabs?.Select(tab => (tab.sortValue, tab.sortArrowItem?.arrowUp ?? true)) ?? storedSort;
        if (keys is null || roomList is null) return;
        foreach (var (value, ascending) in keys)
        {
            Func<RoomInfo, long> key = value switch
            {
                SortValue.CREATE_TIME => room => room.Properties.TryGet<long>(RulesConversion.KeyRoomCreationTimestamp, out var time) ? time : 0,
                SortValue.MAX_PLAYER => room => room.MaxPlayers,
                _ => room => room.PlayerCount,
            };
            roomList.Sort((left, right) => ascending ? key(left).CompareTo(key(right)) : key(right).CompareTo(key(left)));
        }
    }

    private void Rebuild()
    {
        Sort();
        if (content is null) return;
        foreach (var child in content.Children.ToList())
        {
            if (child.Active && child != emptyNotice && child != filteredNotice) child.Destroy();
        }

        var filtered = 0;
        var shown = 0;
        foreach (var room in roomList ?? [])
        {
            if (filterGameTypes is { Count: > 0 } types && !IsInFilters(room, types))
            {
                filtered++;
                continue;
            }

            CreateRoomTemplate(room);
            shown++;
        }

        if (shown > 0 && filtered > 0) CreateSeparatorEntry(content);
        emptyNotice?.Active = shown == 0 && (filtered == 0 || filteredNotice is null);
        filteredNotice?.Active = shown == 0 && filtered > 0;
    }

    private void CreateRoomTemplate(RoomInfo room)
    {
        if (roomTemplate is null || content is null) return;
        var entry = roomTemplate(content);
        var properties = room.Properties;
        var hasType = properties.TryGet<byte>(RulesConversion.KeyGameType, out var gameType);
        var custom = properties.TryGet<bool>(RulesConversion.KeyIsCustom, out var isCustom) && isCustom;
        Show(entry.roomGameModeText?.Node, hasType);
        Show(entry.roomRulesSetText?.Node, hasType);
        Show(entry.buttonRules?.Node, hasType);
        if (hasType)
        {
            entry.roomGameModeText?.Text = properties.TryGet<string>(RulesConversion.KeyRoomName, out var creator) ? creator : "";
            entry.roomRulesSetText?.Text = ((GameType)gameType).GetGameTypeName();
            Show(entry.rulesImage, !custom);
            Show(entry.customRulesImage, custom);
            entry.buttonRules?.Clicked.Add(() => ShowRules(room));
        }

        var hasCount = properties.TryGet<byte>(RulesConversion.KeyNumberOfPlayers, out var seats);
        Show(entry.roomPlayersNoText?.Node, hasCount);
        if (hasCount) entry.roomPlayersNoText?.Text = $"{room.PlayerCount}/{seats}";
        var hasTime = properties.TryGet<long>(RulesConversion.KeyRoomCreationTimestamp, out var created);
        Show(entry.roomCreationDate?.Node, hasTime);
        if (hasTime) entry.roomCreationDate?.Text = Utils.UnixTimestampToString(created);
        entry.buttonJoin?.Clicked.Add(() => ButtonJoinOnClick(room));
        Utils.ResetScaleAndZPosition(entry.Node);
        entry.Node.Active = true;
    }

    private void CreateSeparatorEntry(UiRect parent)
    {
        if (separatorTemplate is null) return;
        var separator = separatorTemplate(parent);
        Utils.ResetScaleAndZPosition(separator);
        separator.Active = true;
    }

    private void ShowRules(RoomInfo room)
    {
        if (lobbyInternalController is not { } view) return;
        try
        {
            view.ShowSettingsDialog(RulesConversion.PropertiesToGameRules(room.Properties));
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"LobbyController: the rules of room {room.Name} cannot be read: {error.Message}");
        }
    }

    private static void Show(Node? node, bool shown) => node?.Active = shown;
}
