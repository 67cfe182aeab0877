using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.App.Online.Backend;

/// <summary>
/// Receives the server's notices, registers for them after each login, and shows an invitation's pop-up, whose accept
/// joins the room written in the invitation shown.
/// </summary>
public sealed class PushNotificationsController : Singleton<PushNotificationsController>
{
    public const string ROOM_NAME_KEY = PushNotice.RoomNameKey;

    private string pushToken = "";
    private string lastMsg = "";
    private string? roomName;
    private bool notificationPopupShown;

    // Whether this sign-in's token went to the server; a permission given later sends it then, so the first run is invited too.
    private bool registered;
    private Node? notificationPopup;

    /// <summary>The room of the last invitation received or opened.</summary>
    public string? RoomName => roomName;

    private static PushClient Push => ServerConnection.Client.Push;

    private static bool PermissionGiven => PrefsManager.instance?.LocalPermissionForPushGiven == true;

    /// <summary>After every backend login, and whenever the token or the player's permission arrives later.</summary>
    public void RegisterForPush()
    {
        registered = PermissionGiven && pushToken.Length > 0 && BackendController.IsRequestConnected();
        if (PermissionGiven) BackendController.instance?.RegisterAndroidPushNotifications(pushToken);
    }

    public void ShowNotificationPopup(string? body)
    {
        if (notificationPopupShown || string.IsNullOrEmpty(body)) return;
        notificationPopupShown = true;
        SetPendingBody(body);
        notificationPopup = Utils.ShowNotificationPopupInCurrentScene(Texts.Get("invitation_title"), body, () => Accept(body), Decline);
        // A pop-up that leaves with its scene frees the way for the invitation, still pending, to show in the next one.
        notificationPopup.Add(new GoneWatch { gone = Forget });
    }

    public void ShowNotificationPopupOnLoadedScene()
    {
        var pending = GameOptionsController.instance?.NotificationBody;
        Log("ShowNotificationPopupOnLoadedScene " + pending);
        if (!string.IsNullOrEmpty(pending)) ShowNotificationPopup(pending);
    }

    /// <summary>The text between the first "[" and the bracket after it; absent without a pair.</summary>
    public static string? ExtractRoomNameFromNotificationBody(string? body)
    {
        var pieces = body?.Split('[', ']');
        return pieces is { Length: > 2 } ? pieces[1] : null;
    }

    /// <summary>The invitation that came while the window was away; reading it uses it up, so an answer is not asked again.</summary>
    public static string? GetLastIntentData() => Push.TakeLaunchText();

    public static void Log(string text) => Utils.Log(text, NvLogTag.Notifications);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        Push.TokenReceived += OnTokenReceived;
        Push.MessageReceived += OnMessageReceived;
        Push.Start();
    }

    protected override void OnDestroy()
    {
        if (!IsShared || ServerConnection.instance is null) return;
        Push.TokenReceived -= OnTokenReceived;
        Push.MessageReceived -= OnMessageReceived;
    }

    // What it waits for arrives with the server's answers.
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (!registered && PermissionGiven && pushToken.Length > 0 && BackendController.IsRequestConnected()) RegisterForPush();
    }

    protected override void OnFocus(bool focused)
    {
        Log("Focus: " + focused);
        if (!focused || pushToken.Length == 0 || GetLastIntentData() is not { } text) return;
        Log(text);
        roomName = ExtractRoomNameFromNotificationBody(text);
        ShowNotificationPopup(text);
    }

    private void OnTokenReceived(string token)
    {
        pushToken = token;
        Log("Registration token received");
    }

    private void OnMessageReceived(PushMessage message)
    {
        var data = string.Join(", ", message.Data.Select(pair => pair.Key + "=" + pair.Value));
        Log("Backend: Received a new message from: " + message.Sender + " data: " + data + "notification: " + message.Title + " opened: " + message.Opened);
        lastMsg = "";
        var invitation = message.Data.TryGetValue(ROOM_NAME_KEY, out var room);
        if (message.Data.Count > 0)
        {
            Log("Backend: Received a message with data:");
            foreach (var (key, value) in message.Data) Log("Backend data element: " + key + "," + value);
        }

        if (invitation)
        {
            Log("roomName: " + room);
            roomName = room;
            SetPendingBody(message.Data.GetValueOrDefault(PushNotice.TextKey));
        }

        if (message.Title.Length == 0 && message.Body.Length == 0) return;
        lastMsg = "TITLE: " + message.Title + "\n" + "BODY: " + message.Body + "\n";
        Log("Backend: Received a notification: " + lastMsg);
        // Only an invitation asks something of the player; the registration's confirmation, for one, does not.
        if (invitation && !message.Opened) ShowNotificationPopup(message.Body);
    }

    private void Accept(string body)
    {
        SetPendingBody(null);
        // The room of the invitation on screen, whatever came after it, and nothing at all without one.
        if (ExtractRoomNameFromNotificationBody(body) is { } room)
        {
            roomName = room;
            EventsBus.Instance.SendEvent(AppEvent.UserAcceptedInvitation, room);
        }

        Close();
    }

    private void Decline()
    {
        SetPendingBody(null);
        Close();
    }

    private void Close()
    {
        var popUp = notificationPopup;
        Forget();
        if (popUp.IsAlive()) popUp.Destroy();
    }

    private void Forget()
    {
        notificationPopupShown = false;
        notificationPopup?.Get<GoneWatch>()?.gone = null;
        notificationPopup = null;
    }

    private static void SetPendingBody(string? body) => GameOptionsController.instance?.NotificationBody = body;

    private sealed class GoneWatch : Component
    {
        public Action? gone;

        protected override void OnDestroy() => gone?.Invoke();
    }
}
