using Pyrrix.Client.Transport;
using Pyrrix.Protocol;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Services;

/// <param name="RequestServerAuthCode">The sign-in brings an auth code for the backend's login.</param>
/// <param name="LogErrors">The reason behind each "false" answer is reported as a warning.</param>
public sealed record GameServicesConfiguration(bool RequestServerAuthCode = true, bool LogErrors = true);

/// <summary>The sign-in that opens the chain of logins, and the achievements.</summary>
public sealed class GameServicesClient
{
    private readonly ServerLink server;
    private readonly SignIn signIn;
    private readonly RequestLane lane;
    private GameServicesConfiguration configuration = new();

    internal GameServicesClient(ServerLink server, SignIn signIn)
    {
        this.server = server;
        this.signIn = signIn;
        lane = new RequestLane(server.Answers);
    }

    /// <summary>The game draws the list itself.</summary>
    public event Action? AchievementsScreenRequested;

    public bool IsSignedIn => UserName.Length > 0;

    /// <summary>Empty while signed out.</summary>
    public string UserName { get; private set; } = "";

    /// <summary>The last sign-in's code, good for one login. Empty while signed out.</summary>
    public string ServerAuthCode { get; private set; } = "";

    /// <summary>Why the last "false" was answered.</summary>
    public ServiceError? LastError { get; private set; }

    public void Configure(GameServicesConfiguration settings) => configuration = settings;

    public void Authenticate(Action<bool> onDone)
    {
        var withCode = configuration.RequestServerAuthCode;
        lane.Run(
            async () => (Account: await signIn.LoginAsync(LoginKind.DeviceId, signIn.DeviceId), Code: withCode ? await NewCodeAsync() : ""),
            result =>
            {
                (UserName, ServerAuthCode) = (result.Account.UserName, result.Code);
                onDone(true);
            },
            error => Fail(error, onDone));
    }

    public void RequestAuthCode(Action<string> onSuccess, Action<ServiceError> onError) => lane.Run(NewCodeAsync, onSuccess, onError);

    /// <summary>Every achievement of the catalogue, the untouched ones too.</summary>
    public void LoadAchievements(Action<List<AchievementState>> onSuccess, Action<ServiceError> onError) =>
        lane.Run(() => signIn.GetAsync(Routes.Achievements).As<List<AchievementState>>(), onSuccess, onError);

    public void LoadDescriptions(Action<List<AchievementDescription>> onSuccess, Action<ServiceError> onError) =>
        lane.Run(() => signIn.GetAsync(Routes.AchievementDescriptions).As<List<AchievementDescription>>(), onSuccess, onError);

    /// <returns>Whether the server has taken the report, known before <paramref name="onDone"/> hears it.</returns>
    public Task<bool> ReportProgress(string id, double percent, Action<bool> onDone) =>
        Report(Routes.AchievementProgress, new AchievementProgress(id, percent), onDone);

    /// <returns>Whether the server has taken the steps, known before <paramref name="onDone"/> hears it.</returns>
    public Task<bool> Increment(string id, int steps, Action<bool> onDone) =>
        Report(Routes.AchievementSteps, new AchievementSteps(id, steps), onDone);

    public void ShowAchievements() => server.Answers.Post(() => AchievementsScreenRequested?.Invoke());

    private async Task<string> NewCodeAsync() => (await signIn.PostAsync(Routes.AuthCode).As<TextValue>()).Text;

    // The answer waits for the game's next service call, which a game that quits meanwhile never makes: the task tells it
    // whether the server counted the report all the same.
    private Task<bool> Report(string route, object body, Action<bool> onDone)
    {
        var taken = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lane.Run(
            async () =>
            {
                try
                {
                    await signIn.PostAsync(route, body);
                    taken.SetResult(true);
                }
                catch
                {
                    taken.SetResult(false);
                    throw;
                }
            },
            () => onDone(true),
            error => Fail(error, onDone));
        return taken.Task;
    }

    private void Fail(ServiceError error, Action<bool> onDone)
    {
        LastError = error;
        if (configuration.LogErrors)
        {
            server.Options.Warn?.Invoke($"Game services: {error.Report}");
        }

        onDone(false);
    }
}
