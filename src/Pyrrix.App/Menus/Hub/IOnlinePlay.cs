namespace Pyrrix.App.Menus.Hub;

/// <summary>What the menus ask of online play: the services' state, the room and the friends.</summary>
public interface IOnlinePlay
{
    /// <summary>The last reported state of the service; false when it never reported.</summary>
    bool GetServiceStatus(Service service);

    /// <summary>The local player holds the realtime room as its master client.</summary>
    bool IsMasterClient { get; }

    /// <summary>The local player's game-backend id; null before the sign-in.</summary>
    string? LocalBackendId { get; }

    /// <summary>Leaves the room; reports the leave at once when there is none.</summary>
    void LeaveRoom();

    void AddFriend(int idType, string id);

    void RemoveFriend(string id);

    void SendInvitation(string id, string? roomName, string gameType);
}

/// <summary>
/// The online layer, once it has registered. Without it the game is offline: no service is up, there is no room to
/// leave (the leave is reported at once, as for a client that is in none) and friend requests fail.
/// </summary>
public static class MenuServices
{
    private static readonly PerWorld<IOnlinePlay?> online = new();

    public static IOnlinePlay? Online { get => online.Value; set => online.Value = value; }

    public static bool GetServiceStatus(Service service) => Online?.GetServiceStatus(service) ?? false;

    public static bool IsRealtimeOnline => GetServiceStatus(Service.ServiceRealtime);

    public static void LeaveRoom()
    {
        if (Online is { } play) play.LeaveRoom();
        else EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveRoomOnClick);
    }

    /// <summary>The current rule set is one of the player's own; false before a session knows one.</summary>
    public static bool CurrentRulesAreCustom() => OptionalServices.Session?.SelectedGameRules().isCustom ?? false;
}
