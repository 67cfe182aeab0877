/*
 * Offers the account's server requests as methods that answer through a success or an error
 * callback. Each hands the lane a function that makes the request through SignIn, together with
 * the callbacks for its outcome. Where the caller expects data, As gives the reply its type; calls
 * without a result go through Post. The only state that changes here is PlayerId, and the other
 * requests do not consult it before they are sent.
 */
using Pyrrix.Client.Transport;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Services;

/// <summary>The account: login, name, avatar, friends, leaderboards, title data and invitations.</summary>
public sealed class BackendClient
{
    private readonly SignIn signIn;
    private readonly RequestLane lane;

    internal BackendClient(ServerLink server, SignIn signIn)
    {
        this.signIn = signIn;
        // CloudClient and GameServicesClient create lanes of their own in the same way, on the
        // server's Answers.
        lane = new RequestLane(server.Answers);
    }

    /// <summary>This computer's credential for this server. Never log it.</summary>
    public string DeviceId => signIn.DeviceId;

    public bool IsSignedIn => PlayerId is not null;

    /// <summary>
    /// Null until a login through this client succeeds. Nothing clears it, so after a failed second
    /// login it still holds the earlier id and IsSignedIn stays true. Logins made through
    /// CloudClient or GameServicesClient do not set it.
    /// </summary>
    public string? PlayerId { get; private set; }

    /// <summary>Creates the account if the server has none for a device id or custom id.</summary>
    public void Login(LoginKind kind, string secret, Action<AccountInfo> onSuccess, Action<ServiceError> onError) => lane.Run(
        () => signIn.LoginAsync(kind, secret),
        account =>
        {
            // Set before the callback, so that onSuccess can already read PlayerId and IsSignedIn.
            PlayerId = account.Id;
            onSuccess(account);
        },
        onError);

    public void FindAccount(AccountKey key, string text, Action<AccountInfo> onSuccess, Action<ServiceError> onError) =>
        lane.Run(() => signIn.PostAsync(Routes.FindAccount, new AccountQuery(key, text)).As<AccountInfo>(), onSuccess, onError);

    /// <summary>
    /// The callback gets the name from the server's reply, not the argument, so a caller should
    /// show that one.
    /// </summary>
    public void SetDisplayName(string name, Action<string> onSuccess, Action<ServiceError> onError) =>
        lane.Run(() => signIn.PostAsync(Routes.Name, new TextValue(name)).As<TextValue>(), set => onSuccess(set.Text), onError);

    public void SetAvatarUrl(string url, Action onSuccess, Action<ServiceError> onError) =>
        Post(Routes.Avatar, new TextValue(url), onSuccess, onError);

    public void GetFriends(Action<List<AccountInfo>> onSuccess, Action<ServiceError> onError) =>
        lane.Run(() => signIn.GetAsync(Routes.Friends).As<List<AccountInfo>>(), onSuccess, onError);

    public void AddFriend(AccountKey key, string text, Action onSuccess, Action<ServiceError> onError) =>
        Post(Routes.AddFriend, new AccountQuery(key, text), onSuccess, onError);

    public void RemoveFriend(string id, Action onSuccess, Action<ServiceError> onError) =>
        Post(Routes.RemoveFriend, new TextValue(id), onSuccess, onError);

    /// <summary>Adds 0, 1 or 2 to the statistic.</summary>
    public void UpdateStatistic(string name, int value, Action onSuccess, Action<ServiceError> onError) =>
        Post(Routes.Statistic, new StatisticUpdate(name, value), onSuccess, onError);

    public void GetLeaderboardAroundPlayer(
        string name, int maxResults, Action<List<LeaderboardEntry>> onSuccess, Action<ServiceError> onError) => lane.Run(
        () => signIn.PostAsync(Routes.Leaderboard, new LeaderboardQuery(name, maxResults)).As<List<LeaderboardEntry>>(),
        onSuccess,
        onError);

    public void GetTitleData(Action<Dictionary<string, string>> onSuccess, Action<ServiceError> onError) =>
        lane.Run(() => signIn.GetAsync(Routes.TitleData).As<Dictionary<string, string>>(), onSuccess, onError);

    public void RegisterPushToken(
        PushTokenKind kind, string token, string? confirmation, Action onSuccess, Action<ServiceError> onError) =>
        Post(Routes.PushToken, new PushRegistration(kind, token, confirmation), onSuccess, onError);

    /// <summary>
    /// The function's name travels as data to one common route, so another function needs no new
    /// method here as long as InvitationArguments suits it.
    /// </summary>
    public void RunFunction(string name, InvitationArguments arguments, Action onSuccess, Action<ServiceError> onError) =>
        Post(Routes.Function, new FunctionCall(name, arguments), onSuccess, onError);

    /// <summary>
    /// For requests whose reply holds nothing the caller needs: success is reported without a
    /// value. The body is built at the call, but PostAsync is invoked only when the lane runs the
    /// lambda.
    /// </summary>
    private void Post(string route, object body, Action onSuccess, Action<ServiceError> onError) =>
        lane.Run(() => signIn.PostAsync(route, body), onSuccess, onError);
}
