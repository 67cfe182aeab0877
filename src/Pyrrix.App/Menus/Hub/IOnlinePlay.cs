using Pyrrix.App.Session.Controller;

namespace Pyrrix.App.Menus.Hub;

/// <summary>What the menus ask of online play beyond the realtime room: the services' state and the friends.</summary>
public interface IOnlinePlay
{
    /// <summary>The last reported state of the service; false when it never reported.</summary>
    bool GetServiceStatus(Service service);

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

    public static bool IsRealtimeOnline => Online?.GetServiceStatus(Service.ServiceRealtime) ?? false;

    public static bool IsMasterClient => OptionalServices.Realtime?.IsMasterClient ?? false;

    public static string? LocalBackendId => OptionalServices.Accounts?.LocalBackendId;

    public static void LeaveRoom()
    {
        if (OptionalServices.Realtime is not null && SessionController.instance is { } session) session.LeaveRoom();
        else EventsBus.Instance.SendEvent(AppEvent.ButtonLeaveRoomOnClick);
    }

    /// <summary>The current rule set is one of the player's own; false before a session knows one.</summary>
    public static bool CurrentRulesAreCustom() => OptionalServices.Session?.SelectedGameRules().isCustom ?? false;
}
