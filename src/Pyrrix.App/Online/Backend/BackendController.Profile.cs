using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Backend;

public sealed partial class BackendController
{
    /// <summary>True when the upload was sent; false, with the error event, while nobody is signed in.</summary>
    public bool SetUserAvatarUrl(string url)
    {
        if (!Client.IsSignedIn)
        {
            Send(AppEvent.BackendEventPlayerAvatarChangedError, PlayerData);
            return false;
        }

        Client.SetAvatarUrl(
            url,
            () =>
            {
                Log("Avatar set: " + url);
                Send(AppEvent.BackendEventPlayerAvatarChanged, PlayerData);
            },
            error =>
            {
                // Kept pending, so that the next sign-in sends the choice again instead of reading back the old one.
                AvatarInfoGetterScript.MarkPending(true);
                Send(AppEvent.BackendEventPlayerAvatarChangedError, PlayerData);
                DisplayBackendError(error);
            });
        return true;
    }

    /// <summary>Asks the server to confirm with a first notice; nothing is sent without a token or an account.</summary>
    public void RegisterAndroidPushNotifications(string? token) => RegisterPush(PushTokenKind.Android, token,
        () => Log("Backend: push token registered"), error => Log("Backend: api error: " + error.Report));

    public void RegisterIosPushNotifications(string? token) => RegisterPush(PushTokenKind.Ios, token,
        () => Log("Registered for ios push notifications"), error => Log("Failed to register for ios push notifications: " + error.Message));

    private void RegisterPush(PushTokenKind kind, string? token, Action onSuccess, Action<ServiceError> onError)
    {
        if (string.IsNullOrEmpty(token) || PlayerBackendId.Length == 0) return;
        Client.RegisterPushToken(kind, token, "Invitations are switched on", onSuccess, onError);
    }
}
