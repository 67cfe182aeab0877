/*
 * Fills the waiting-room screen from the relay client's current room and reacts to the room's
 * callbacks. Joining, a change of players or their properties, and a change of master each rebuild
 * the seat list from scratch in UpdatePlayersList, with one panel per player and then one per bot
 * seat. Room property changes either show the countdown or go to StartGame, which rebuilds the
 * rules and sends them out as an event. The buttons and the leaving callback also just send
 * events, so the work behind them is done by the listeners.
 */
using Pyrrix.App.Menus.Panels;
using Pyrrix.App.Online.Realtime;
using Pyrrix.Client.Relay;
using Pyrrix.Lockstep;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Online.Room;

/// <summary>
/// The room being filled: its rule set, a panel per seat with a crown on the master client, the master's controls, and
/// the reading half of the start handshake, which turns the room's "START" into the game.
/// </summary>
public sealed class RoomController : Component
{
    public Label? title;
    public UiRect? playerPanelContent;

    /// <summary>Builds a seat's panel under the given parent.</summary>
    public Func<UiRect, PyxPlayerPanel>? playerPanelTemplate;
    public List<Node> objectsToEnableForMasterClient = [];
    public Button? buttonLeaveRoom;
    public Label? quickPlayCounter;
    public Label? rulsetText;
    public Node? rulesImage;
    public Node? rulesCustomImage;

    /// <summary>The room whose game this screen has started: a repeated "START" must not deal again.</summary>
    private string? startedRoom;

    /// <summary>
    /// Null when there is no realtime service or it is of another type; Client is then null too,
    /// and the screen behaves as if in no room.
    /// </summary>
    private static MultiplayerController? Realtime => OptionalServices.Realtime as MultiplayerController;

    private static RelayClient? Client => Realtime?.RealtimeClient;

    public void OnJoinedRoom()
    {
        EnableMasterClientObjects(Client?.IsMasterClient ?? false);
        var properties = Client?.CurrentRoom?.Properties;
        // A room that carries no game type is titled as custom; the custom mark is a separate
        // property and stays off when absent.
        var gameType = properties is not null && properties.TryGet<byte>(RulesConversion.KeyGameType, out var type) ? (GameType)type : GameType.CUSTOM;
        SetTitle(gameType, properties is not null && properties.TryGet<bool>(RulesConversion.KeyIsCustom, out var custom) && custom);
        if (Realtime?.QuickPlay != true) quickPlayCounter?.Node.Active = false;
        UpdatePlayersList(Client);
    }

    public void OnAnyRoomJoinFailed(short code, string message) => EnableMasterClientObjects(false);

    /// <summary>
    /// Goes out when the room reports being left, not on a click; the request to leave is
    /// MPEventRoomLeaving, from ButtonLeaveOnClick.
    /// </summary>
    public void OnLeftRoom() => EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveRoomOnClick);

    public void OnPlayerEnteredRoom(RelayPlayer player) => UpdatePlayersList(Client);

    public void OnPlayerLeftRoom(RelayPlayer player) => UpdatePlayersList(Client);

    public void OnPlayerPropertiesUpdate(RelayPlayer player, PropertyTable changed) => UpdatePlayersList(Client);

    public void OnMasterClientSwitched(RelayPlayer newMaster)
    {
        EnableMasterClientObjects(Client?.IsMasterClient ?? false);
        UpdatePlayersList(Client);
    }

    public void OnCreatedRoom()
    {
    }

    public void OnCreateRoomFailed(short code, string message)
    {
    }

    public void OnJoinRoomFailed(short code, string message)
    {
    }

    public void OnRelayFriendsChanged(IReadOnlyList<string> friends)
    {
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        // The value under the start key is not looked at: its presence as a bool is enough. A
        // change that holds both keys starts the game and leaves the counter as it is.
        if (changed.TryGet<bool>(MultiplayerController.KeyStart, out _))
        {
            StartGame(changed);
        }
        else if (changed.TryGet<int>(MultiplayerController.KeyQuickPlayTimer, out var seconds))
        {
            TickQuickPlayCounter(seconds);
        }
    }

    public void ButtonStartOnClick() => EventsBus.Instance.SendEvent(AppEvent.ButtonStartMPGameOnClick);

    public void ButtonLeaveOnClick() => EventsBus.Instance.SendEvent(AppEvent.MPEventRoomLeaving);

    public void UpdatePlayersList(RelayClient? client)
    {
        if (playerPanelContent is null) return;
        // The copy keeps the loop valid if Destroy changes the children. Inactive children are
        // left standing.
        foreach (var child in playerPanelContent.Children.ToList())
        {
            if (child.Active) child.Destroy();
        }

        // The old panels are gone by now, so outside a room the list stays empty.
        if (client?.CurrentRoom is not { } room) return;
        foreach (var player in room.Players.Values)
        {
            var properties = player.Properties;
            var panel = CreatePlayerTemplate(
                Text(properties, MultiplayerController.KeyPlayerName),
                Text(properties, MultiplayerController.KeyPlayerBackendId),
                Number(properties, MultiplayerController.KeyPlayerAvatarSetId),
                Number(properties, MultiplayerController.KeyPlayerAvatarId));
            panel?.crownImage?.Node.Active = player.IsMasterClient;
        }

        // Seats that no player has taken are drawn as bots. With 2 players of 4, seats 2 and 3 ask
        // for bots 1 and 2; the clamp keeps the index valid when there are more seats than
        // selected bots.
        for (var seat = room.PlayerCount; seat < room.MaxPlayers; seat++)
        {
            // Seat 0 is the local player's, so the bots' slots start one lower.
            var bot = GameOptionsController.Instance.GetSelectedBot(Math.Clamp(seat - 1, 0, GameOptionsController.SELECTED_BOTS_COUNT - 1));
            var panel = CreatePlayerTemplate(bot.name, null, bot.avatarSetId, bot.avatarId);
            panel?.crownImage?.Node.Active = false;
        }
    }

    public PyxPlayerPanel? CreatePlayerTemplate(string name, string? backendId, int avatarSetId, int avatarId)
    {
        if (playerPanelTemplate is null || playerPanelContent is null) return null;
        var panel = playerPanelTemplate(playerPanelContent);
        // An empty id, as Text gives when the property is missing, and a bot's null both skip the
        // account lookup; without an account service nobody is a friend.
        var friend = !string.IsNullOrEmpty(backendId) && (OptionalServices.Accounts?.IsFriend(backendId) ?? false);
        panel.SetPlayerData(name, backendId, friend, null, "", avatarSetId, avatarId);
        panel.ShowSpinnerIfBot();
        Utils.ResetScaleAndZPosition(panel.Node);
        // Needed for the next rebuild as well: UpdatePlayersList destroys only active panels.
        panel.Node.Active = true;
        return panel;
    }

    public void SetTitle(GameType gameType, bool isCustom)
    {
        rulsetText?.Text = gameType.GetGameTypeName();
        rulsetText?.Node.Active = true;
        rulesCustomImage?.Active = isCustom;
        rulesImage?.Active = !isCustom;
    }

    public void EnableMasterClientObjects(bool enable)
    {
        foreach (var item in objectsToEnableForMasterClient) item.Active = enable;
    }

    public void TickQuickPlayCounter(int seconds)
    {
        if (quickPlayCounter is null) return;
        quickPlayCounter.Node.Active = true;
        quickPlayCounter.Text = "Game will start in " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " seconds.";
    }

    /// <summary>Every client rebuilds the same rules from the room; a start that cannot be read leaves the room.</summary>
    private void StartGame(PropertyTable changed)
    {
        var room = Client?.CurrentRoom;
        // Compared by name, so a room with another name can still start its game from this screen.
        if (room is null || startedRoom == room.Name)
        {
            MultiplayerController.Log("Game start ignored: this room's game has started already");
            return;
        }

        MultiplayerController.Log("Game started");
        Rules rules;
        try
        {
            // The rules come from the whole room's properties, the seed from the change that
            // announced the start.
            rules = RulesConversion.PropertiesToRules(room.Properties) with { seed = changed.Get<int>(MultiplayerController.KeySeed) };
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or InvalidCastException)
        {
            Log.Error($"RoomController: the room's start cannot be read, so the room is left: {error.Message}");
            // Left as by the leave button, so that the session forgets the start that it asked for.
            ButtonLeaveOnClick();
            return;
        }

        // Set only after the rules were read, so an unreadable start does not mark the room, and
        // before the event, so a start that arrives while listeners run is ignored.
        startedRoom = room.Name;
        EventsBus.Instance.SendEvent(AppEvent.SimulationStartGame, rules);
    }

    private static string Text(PropertyTable properties, string key) => properties.TryGet<string>(key, out var text) ? text : "";

    /// <summary>
    /// A missing number becomes 0, so a player without avatar properties still gets a panel.
    /// </summary>
    private static int Number(PropertyTable properties, string key) => properties.TryGet<int>(key, out var number) ? number : 0;
}
