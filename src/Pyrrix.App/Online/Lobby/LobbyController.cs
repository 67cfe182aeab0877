using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Menus.Views;
using Pyrrix.Client.Relay;
using Pyrrix.Simulation.RuleSets;
using static Pyrrix.App.Menus.Popups.PyxToggleSortTab;

namespace Pyrrix.App.Online.Lobby;

/// <summary>
/// The rooms that wait for players, filtered by game type and sorted as the player chose, one entry each. However many
/// rooms there are and however often they change, the list is made again at most once a frame, and only the entries in
/// view exist: a busy lobby costs a frame little more than a quiet one.
/// </summary>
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

    /// <summary>The entries in view, in the order of the list: rooms, and the separator after them when the filter hides some.</summary>
    public RecyclingList? entries;

    /// <summary>Every listed room by its name, in the order in which each was first listed.</summary>
    private readonly OrderedDictionary<string, RoomInfo> merged = new(StringComparer.Ordinal);

    /// <summary>The stored sort, kept until the sort pop-up hands over its toggles, which it makes only when first opened.</summary>
    private List<(SortValue value, bool ascending)>? storedSort;

    private bool stale;

    /// <summary>Marks where the rooms that the filter hides would be.</summary>
    internal static readonly object SeparatorItem = new();

    /// <summary>The rooms that the list shows, in its order, once the last news has been taken.</summary>
    public IEnumerable<RoomInfo> ListedRooms => entries?.Items.OfType<RoomInfo>() ?? [];

    public void OnJoinedLobby()
    {
        roomList = null;
        merged.Clear();
    }

    public void OnLeftLobby() => EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveLobbyOnClick);

    public void OnLobbyCountsChanged()
    {
    }

    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> update)
    {
        UpdateRoomList(update);
        roomList ??= [];
        stale = true;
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
        stale = true;
    }

    public void ButtonLeaveLobbyOnClick() => EventsBus.Instance.SendEvent(AppEvent.MPEventLobbyLeaving);

    public void ButtonJoinOnClick(RoomInfo room) => EventsBus.Instance.SendEvent(AppEvent.ButtonJoinSelectedRoomOnClick, room.Name);

    public static bool IsInFilters(RoomInfo room, IEnumerable<GameType> types) => types.Any(type =>
        (room.Properties.TryGet<byte>(RulesConversion.KeyGameType, out var gameType) && (GameType)gameType == type)
        || (type == GameType.CUSTOM && room.Properties.TryGet<bool>(RulesConversion.KeyIsCustom, out var custom) && custom));

    /// <summary>Shows the room in an entry, which may have shown another before.</summary>
    internal void CreateRoomTemplate(LobbyRoomTemplateController entry, RoomInfo room)
    {
        var properties = room.Properties;
        var hasType = properties.TryGet<byte>(RulesConversion.KeyGameType, out var gameType);
        var custom = properties.TryGet<bool>(RulesConversion.KeyIsCustom, out var isCustom) && isCustom;
        Show(entry.roomGameModeText?.Node, hasType);
        Show(entry.roomRulesSetText?.Node, hasType);
        Show(entry.buttonRules?.Node, hasType);
        // Without a game type both marks show, as in a new entry: not the one of the room that the entry showed before.
        Show(entry.rulesImage, !hasType || !custom);
        Show(entry.customRulesImage, !hasType || custom);
        if (hasType)
        {
            entry.roomGameModeText?.Text = properties.TryGet<string>(RulesConversion.KeyRoomName, out var creator) ? creator : "";
            entry.roomRulesSetText?.Text = ((GameType)gameType).GetGameTypeName();
        }

        var hasCount = properties.TryGet<byte>(RulesConversion.KeyNumberOfPlayers, out var seats);
        Show(entry.roomPlayersNoText?.Node, hasCount);
        if (hasCount) entry.roomPlayersNoText?.Text = $"{room.PlayerCount}/{seats}";
        var hasTime = properties.TryGet<long>(RulesConversion.KeyRoomCreationTimestamp, out var created);
        Show(entry.roomCreationDate?.Node, hasTime);
        if (hasTime) entry.roomCreationDate?.Text = Utils.UnixTimestampToString(created);
    }

    internal void ShowRules(RoomInfo room)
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

    // After the relay client, so that what it hands on in a frame is shown in that frame.
    protected override int Order => 1;

    protected override double UpdateDue => stale ? EveryFrame : AtRest;

    protected override void OnCreate() => EventsBus.Instance.SendEvent(AppEvent.AwakenLobbyController, this);

    protected override void OnStart()
    {
        filterGameTypes ??= PyxFilterPopUpScript.StoredGameTypes();
        if (sortToggleTabs is null) storedSort = PyxSortPopUpScript.StoredSort();
        EventsBus.Instance.RegisterReceiver(this, AppEvent.LobbyFiltersApplied, AppEvent.LobbySortingApplied);
    }

    protected override void OnUpdate()
    {
        if (!stale) return;
        stale = false;
        Rebuild();
    }

    protected override void OnDestroy() => EventsBus.instance?.UnregisterReceiver(this);

    /// <summary>
    /// A room that is listed again replaces its entry in place, so that its player count stays true; the first list's order
    /// is kept.
    /// </summary>
    private void UpdateRoomList(IReadOnlyList<RoomInfo> update)
    {
        foreach (var room in update)
        {
            if (room.RemovedFromList) merged.Remove(room.Name);
            else merged[room.Name] = room;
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
        roomList = [.. merged.Values];
        Sort();
        var shown = new List<object>();
        var filtered = 0;
        foreach (var room in roomList ?? [])
        {
            if (filterGameTypes is { Count: > 0 } types && !IsInFilters(room, types)) filtered++;
            else shown.Add(room);
        }

        if (shown.Count > 0 && filtered > 0) shown.Add(SeparatorItem);
        entries?.SetItems(shown);
        emptyNotice?.Active = shown.Count == 0 && (filtered == 0 || filteredNotice is null);
        filteredNotice?.Active = shown.Count == 0 && filtered > 0;
    }

    private static void Show(Node? node, bool shown) => node?.Active = shown;
}
