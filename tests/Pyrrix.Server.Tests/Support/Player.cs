/*
 * Drives one real client for a test and turns its callbacks into tasks. Requests go through Ask,
 * which keeps servicing the client and the relay until an answer callback has run. Relay callbacks
 * collect as lines in Heard, and Hears and JoinRoom take them off the front, so a test must
 * consume them in the order they come. Log in before Connect, which hands the backend's player id
 * to the relay, and connect before creating or joining a room.
 */
using Pyrrix.Client;
using Pyrrix.Client.Relay;
using Pyrrix.Client.Services;
using Pyrrix.Lockstep;
using Pyrrix.Protocol.Relay;
using Pyrrix.Protocol.Services;
using Pyrrix.Simulation.Authored;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.Server.Tests.Support;

/// <summary>The real client, with its callbacks turned into something to await.</summary>
public sealed class Player : IDisposable
{
    public Player(ClientOptions options)
    {
        // The options are copied with Warn replaced, so a Warn set by the caller is not used here.
        Client = new PyrrixClient(options with { Warn = Warnings.Add });
        Relay = Client.CreateRelayClient();
        Relay.AddCallbackTarget(Heard);
        // Refusals share the log with the callbacks, so a refused join becomes the first line and
        // fails JoinRoom at once instead of running into the time limit.
        Relay.RequestRefused += (code, _) => Heard.Lines.Add($"refused {code}");
    }

    public PyrrixClient Client { get; }

    public BackendClient Backend => Client.Backend;

    public GameServicesClient Games => Client.GameServices;

    public RelayClient Relay { get; }

    /// <summary>
    /// The exclamation mark only quiets the compiler: without a current room this is null.
    /// </summary>
    public RelayRoom Room => Relay.CurrentRoom!;

    public CallbackLog Heard { get; } = new();

    public List<string> Warnings { get; } = [];

    public string Id => Backend.PlayerId!;

    /// <summary>
    /// The seat count goes into both MaxPlayers and the rules, which have to agree. The cast to
    /// byte wraps from 256 on.
    /// </summary>
    public static RoomOptions RoomFor(int seats = 4) => new()
    {
        MaxPlayers = seats,
        Properties = RulesConversion.RulesToProperties(
            RulesConversion.CreateRulesFromGameRules(RuleContent.LoadStockSets()[(int)GameType.PYRRIX])
                with
            { numberOfPlayers = (byte)seats, online = true }),
        LobbyKeys = [RelayKeys.GameType, RelayKeys.RoomName],
    };

    public void Service()
    {
        Client.Service();
        Relay.Service();
    }

    /// <exception cref="ServiceException">The request was answered with an error.</exception>
    public async Task<T> Ask<T>(Action<Action<T>, Action<ServiceError>> request)
    {
        // The source accepts one outcome, so a request that calls back twice throws at the second
        // call.
        var answer = new TaskCompletionSource<T>();
        request(answer.SetResult, error => answer.SetException(new ServiceException(error.Code, error.Message)));
        // An answer has to come from a later Service, not from within the request itself.
        Assert.False(answer.Task.IsCompleted, "The answer came inside the call.");
        await Until(() => answer.Task.IsCompleted);
        return await answer.Task;
    }

    /// <summary>
    /// Success carries no value here, so true is only a filler that lets Ask do the work.
    /// </summary>
    public Task Do(Action<Action, Action<ServiceError>> request) => Ask<bool>((done, failed) => request(() => done(true), failed));

    /// <summary>
    /// These requests have no error callback: a false answer is returned as a result and does not
    /// throw.
    /// </summary>
    public Task<bool> Try(Action<Action<bool>> request) => Ask<bool>((done, _) => request(done));

    public Task<AccountInfo> Login() => Login(LoginKind.DeviceId, Backend.DeviceId);

    public Task<AccountInfo> Login(LoginKind kind, string secret) => Ask<AccountInfo>((ok, no) => Backend.Login(kind, secret, ok, no));

    public Task<string> Rename(string name) => Ask<string>((ok, no) => Backend.SetDisplayName(name, ok, no));

    public Task<AccountInfo> Find(AccountKey key, string text) => Ask<AccountInfo>((ok, no) => Backend.FindAccount(key, text, ok, no));

    public Task Befriend(AccountKey key, string text) => Do((ok, no) => Backend.AddFriend(key, text, ok, no));

    public Task<List<AccountInfo>> Friends() => Ask<List<AccountInfo>>(Backend.GetFriends);

    public Task Score(string statistic, int value) => Do((ok, no) => Backend.UpdateStatistic(statistic, value, ok, no));

    public Task<List<LeaderboardEntry>> Leaderboard(string statistic, int size = 10) =>
        Ask<List<LeaderboardEntry>>((ok, no) => Backend.GetLeaderboardAroundPlayer(statistic, size, ok, no));

    public async Task<AchievementState> Achievement(string id) =>
        (await Ask<List<AchievementState>>(Games.LoadAchievements)).Single(state => state.Id == id);

    /// <summary>Answers the path of the player's file.</summary>
    public async Task<string> SignInToCloud()
    {
        // Each step feeds the next: authentication comes before the code, the code signs in to the
        // cloud, and the cloud's user id gives the path.
        Assert.True(await Try(Games.Authenticate));
        var code = await Ask<string>(Games.RequestAuthCode);
        return CloudFiles.StatsPath((await Ask<CloudUser>((ok, no) => Client.Cloud.SignIn(code, ok, no))).UserId);
    }

    public Task Upload(string path, byte[] bytes) => Do((ok, no) => Client.Cloud.Upload(path, bytes, "application/json", ok, no));

    public Task<byte[]> Download(string path, long maxBytes = CloudFiles.MaxBytes) =>
        Ask<byte[]>((ok, no) => Client.Cloud.Download(path, maxBytes, ok, no));

    public async Task Connect(string appVersion = "1.0")
    {
        Relay.UserId = Id;
        Assert.True(Relay.Connect(appVersion));
        // The three lines must be the first in the log, so anything left from earlier makes this
        // fail.
        await Hears("authenticated", "connected", "on master");
    }

    public async Task<string> CreateRoom(RoomOptions? options = null)
    {
        Relay.CreateRoom(options ?? RoomFor(), []);
        await Hears("created", "joined room");
        return Room.Name;
    }

    public async Task JoinRoom(string name, PropertyTable? properties = null)
    {
        Relay.JoinRoom(name, properties ?? []);
        // Waits for any line rather than the expected one, so a refusal shows up in the assertion.
        // Later lines stay in the log for the test.
        await Until(() => Heard.Lines.Count > 0);
        Assert.Equal("joined room", Heard.Lines[0]);
        Heard.Lines.RemoveAt(0);
    }

    /// <summary>
    /// Both properties go in one call, so the others hear of them in a single callback.
    /// </summary>
    public void StartGame(int seed = 7) => Relay.SetRoomProperties(new() { [RelayKeys.Start] = true, [RelayKeys.Seed] = seed });

    /// <summary>The next callbacks are these, in this order.</summary>
    public async Task Hears(params string[] expected)
    {
        // Waiting goes by the number of lines, and only that many are compared and removed. With
        // two expected and three heard, the third stays for the next call.
        await Until(() => Heard.Lines.Count >= expected.Length);
        Assert.Equal(expected, Heard.Lines.Take(expected.Length));
        Heard.Lines.RemoveRange(0, expected.Length);
    }

    public void Dispose() => Client.Dispose();

    /// <summary>
    /// Services only this player. When an answer depends on other players being serviced too, wait
    /// with the test bed's Until.
    /// </summary>
    private Task Until(Func<bool> condition) => Wait.Until(() =>
    {
        Service();
        return condition();
    });
}

public static class Refusals
{
    /// <summary>
    /// ThrowsAsync wants exactly ServiceException, so a request that succeeds or fails in another
    /// way fails the test.
    /// </summary>
    public static async Task FailsWith(this Task request, ErrorCode code) =>
        Assert.Equal(code, (await Assert.ThrowsAsync<ServiceException>(() => request)).Error.Code);

    public static async Task FailsWith(this Task request, int status) =>
        Assert.Equal(status, (await Assert.ThrowsAsync<ServiceException>(() => request)).Error.Status);
}
