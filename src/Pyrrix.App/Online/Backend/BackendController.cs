using Pyrrix.App.Menus.Hub;
using Pyrrix.App.Online.Status;
using Pyrrix.Client.Services;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.App.Online.Backend;

/// <summary>
/// The app's one way to the game backend: sign-in, the player's name and avatar, friends, leaderboards, title data and
/// push registration. It writes the local player's identity into <see cref="PlayerDataController"/>'s record.
/// </summary>
public sealed partial class BackendController : Singleton<BackendController>, IBackendPlayer, IPlayerAccounts, ISignInStep
{
    public const string LeaderboardWeekly = StatisticUpdate.Weekly;
    public const string LeaderboardMonthly = StatisticUpdate.Monthly;
    public const string LeaderboearAllTime = StatisticUpdate.AllTime;

    private List<AccountInfo>? friends;

    public PlayerData PlayerData => PlayerDataController.Instance.PlayerData;

    public string PlayerBackendId => PlayerData.backendId ?? "";

    public string PlayerDisplayName => PlayerData.Name;

    public int PlayerAvatarSetId => PlayerData.avatarSetId;

    public int PLayerAvatarId => PlayerData.avatarId;

    /// <summary>Absent until the first friends list has arrived.</summary>
    public IReadOnlyList<AccountInfo>? Friends => friends;

    /// <summary>
    /// The avatar that screens show; before the first sign-in, the name that this computer gives the player, so that no
    /// seat is left without one.
    /// </summary>
    PlayerData IBackendPlayer.playerData
    {
        get
        {
            var local = AvatarInfoGetterScript.GetCurrPlayerData();
            if (local.Name.Length > 0) return local;
            var unnamed = local.Copy();
            unnamed.backendDisplayName = Texts.Get(LanguageKeyConstants.DEFAULT_OFFLINE_PLAYER_NAME_KEY);
            return unnamed;
        }
    }

    string IPlayerAccounts.LocalBackendId => PlayerBackendId;

    private static BackendClient Client => ServerConnection.Client.Backend;

    /// <summary>Backend login with the code of the game services' sign-in; the sign-in chain calls it.</summary>
    public void Login()
    {
        Log($"Backend login starts for title {ServerIdentity.DefaultTitleId}");
        Client.Login(LoginKind.AuthCode, ServerConnection.Client.GameServices.ServerAuthCode, OnLoginSuccess, OnLoginFailure);
    }

    /// <summary>Backend login with this computer's credential, for when the game services' sign-in failed.</summary>
    public void LoginWithDeviceId() => Client.Login(LoginKind.DeviceId, GetDeviceId(), OnLoginSuccess, OnLoginFailure);

    /// <summary>
    /// The development login, with the custom id of the settings, since the game never runs inside the engine's editor;
    /// the server refuses it unless it allows them.
    /// </summary>
    public void LoginWithDevelopmentId()
    {
        Log("playerId: " + PlayerData.EngineEditorPlayerId);
        Client.Login(LoginKind.CustomId, AppSettings.Current.developmentPlayerId, OnLoginSuccess, OnLoginFailure);
    }

    /// <summary>This computer's credential for the server in use. Never log it.</summary>
    public static string GetDeviceId() => Client.DeviceId;

    public static bool IsRequestConnected() => Client.IsSignedIn;

    public void FetchUserName(string backendId) => Client.FindAccount(
        AccountKey.Id,
        backendId,
        account =>
        {
            Log("Name fetched: " + account.DisplayName);
            GoBy(account.DisplayName);
            Send(AppEvent.BackendEventPlayerNameChanged, PlayerData);
        },
        error =>
        {
            Send(AppEvent.BackendEventPlayerNameChangedError);
            DisplayBackendError(error);
        });

    /// <summary>The backend's rules decide what a name may be; the text goes as typed.</summary>
    public void SetUserName(string name) => SendName(name, () => { });

    public static void Log(string text) => Utils.Log(text, NvLogTag.Backend);

    public static void DisplayBackendError(ServiceError error) => Log(error.Report);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        OptionalServices.BackendPlayer = this;
        OptionalServices.Accounts = this;
        // The game services' sign-in leads here; without this step the chain stops and nothing online comes up.
        SignInSteps.Backend = this;
        ServerConnection.Client.AccountLost += KeepLostAccount;
        lastRunId = LastRunId();
    }

    protected override void OnDestroy()
    {
        if (!IsShared) return;
        if (OptionalServices.BackendPlayer == this) OptionalServices.BackendPlayer = null;
        if (OptionalServices.Accounts == this) OptionalServices.Accounts = null;
        if (SignInSteps.Backend == this) SignInSteps.Backend = null;
        if (MenuServices.Online is AccountMenuServices) MenuServices.Online = null;
        if (ServerConnection.instance is not null) ServerConnection.Client.AccountLost -= KeepLostAccount;
    }

    private static void Send(AppEvent appEvent, object? parameter = null) => EventsBus.Instance.SendEvent(appEvent, parameter);

    private void OnLoginSuccess(AccountInfo account)
    {
        Log("Logged in as: " + account.Id);
        PlayerData.backendId = account.Id;
        var lost = TakeLostPlayer(account);

        // The server's login answer always carries the profile, with the avatar of this title. An account without a name,
        // such as the new one that takes over from a lost account, is given the name that the player goes by here, which
        // they keep meanwhile: a player who has chosen a name never sees the id in its place.
        var missing = account.DisplayName.Length == 0 ? NameToKeep(lost) : "";
        GoBy(missing.Length > 0 ? missing : account.DisplayName);
        PlayerData.ParseAvatarUrl(account.AvatarUrl);

        // Before the report below, so that the cloud copy that the chain then uploads has the history as the new account's.
        if (lost is not null) TakeOverLostAccount(lost, account);

        // A choice of avatar that could not be sent wins over the account's own: it goes now, and the screens show it.
        AvatarInfoGetterScript.TryUpdateOnlinePlayerData();
        if (missing.Length > 0) SendName(missing, ReportOnline);
        Send(AppEvent.BackendEventPlayerNameChanged, PlayerData);
        Send(AppEvent.BackendEventPlayerAvatarChanged, PlayerData);
        // From now on the menus' player rows reach the backend; before, their requests fail at once, as they would offline.
        MenuServices.Online ??= new AccountMenuServices();
        PushNotificationsController.instance?.RegisterForPush();
        GetFriends();
        GetTitleData();
        // Last, so that the realtime login which it starts finds the backend id stored; and while the name is on its way
        // to a new account, only once the server has answered, since the relay names players in rooms as their accounts.
        if (missing.Length == 0) ReportOnline();
    }

    private static void ReportOnline() => Send(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceBackend, true));

    /// <summary>On an error the player keeps the name that they had; <paramref name="answered"/> follows either answer.</summary>
    private void SendName(string name, Action answered) => Client.SetDisplayName(
        name,
        set =>
        {
            Log("Name set: " + set);
            GoBy(set);
            Send(AppEvent.BackendEventPlayerNameChanged, PlayerData);
            answered();
        },
        error =>
        {
            Send(AppEvent.BackendEventPlayerNameChangedError);
            DisplayBackendError(error);
            answered();
        });

    private static void OnLoginFailure(ServiceError error)
    {
        Log("Backend login failed.");
        Log("Error report:");
        Log(error.Report);
        Send(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceBackend, false));
    }
}
