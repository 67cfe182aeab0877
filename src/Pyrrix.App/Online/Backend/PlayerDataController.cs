using System.Text;
using Pyrrix.App.Online.Status;
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;
using Pyrrix.Simulation.Logging;

namespace Pyrrix.App.Online.Backend;

/// <summary>
/// Owns the local player's record and the statistics file, and keeps the file in step with its cloud copy: the copy
/// with the later date wins whole.
/// </summary>
public sealed partial class PlayerDataController : Singleton<PlayerDataController>, EventsReceiverInterface, ISignInStep
{
    public const string FileName = "stats.json";

    public PlayerData PlayerData { get; } = new();

    private SynchronizationData localSynchronizationData = new();

    // Absent until the cloud sign-in succeeds; downloads and uploads wait for it.
    private CloudUser? appPlatformUser;

    public SynchronizationData SynchronizationData => localSynchronizationData;

    private static string FilePath => DataFile.PathOf(FileName);

    private static CloudClient Cloud => ServerConnection.Client.Cloud;

    /// <summary>Cloud sign-in with a fresh code of the game services, then the download; the sign-in chain calls it.</summary>
    public void Login() => ServerConnection.Client.GameServices.RequestAuthCode(
        code =>
        {
            Log("Cloud sign-in: auth code received");
            Cloud.SignIn(code, OnCloudSignedIn, OnCloudSignInFailed, () =>
            {
                Log("Cloud sign-in cancelled");
                Report(false);
            });
        },
        OnCloudSignInFailed);

    public void FetchPlayerStats()
    {
        if (!ServerConnection.IsReachable)
        {
            Log("Cannot fetch player stats");
            return;
        }

        if (appPlatformUser is not { } user) return;
        Log("Fetching player stats");
        Cloud.Download(
            GetPlayerStorageReference(user),
            CloudFiles.MaxBytes,
            bytes =>
            {
                Log("Finished downloading");
                Send(AppEvent.PlayerDataFetched, Encoding.UTF8.GetString(bytes));
            },
            error =>
            {
                Log(error.Report);
                if (error.Status == 404) Send(AppEvent.PlayerDataNotFound);
            });
    }

    public void UploadLocalPlayerStats()
    {
        if (appPlatformUser is not { } user) return;
        var bytes = Encoding.UTF8.GetBytes(Json.Write(SynchronizationData));
        Cloud.Upload(GetPlayerStorageReference(user), bytes, "application/json", () => Log("Finished uploading..."), error => Log(error.Report));
    }

    public void CompareFetchedDataWithLocalData(SynchronizationData fetched)
    {
        ArgumentNullException.ThrowIfNull(fetched);
        var local = SynchronizationData;
        if (local.localSynchronizationDate.Length > 0)
        {
            var (mine, theirs) = (local.SynchronizationDate, fetched.SynchronizationDate);
            if (mine > theirs)
            {
                UploadLocalPlayerStats();
                return;
            }

            if (mine == theirs) return;
        }

        localSynchronizationData = fetched;
        SaveLocalSynchronizationDataIntoFile();
        Send(AppEvent.PlayerDataChanged, fetched);
    }

    /// <summary>
    /// An unreadable file is set aside rather than overwritten by the next save, so that what it holds may be rescued.
    /// </summary>
    public void LoadLocalSynchronizationData()
    {
        if (DataFile.TryReadText(FilePath) is not { } text) return;
        if (Read(text, FilePath) is { } stored)
        {
            localSynchronizationData = stored;
            return;
        }

        DataFile.TrySetAside(FilePath);
    }

    public void SaveLocalSynchronizationDataIntoFile()
    {
        SynchronizationData.Normalise();
        DataFile.TryWrite(FilePath, Json.Write(SynchronizationData));
    }

    /// <summary>
    /// The server has given the player a new account in place of a lost one: the rows of the lost one become the new
    /// one's, so that the history still knows them, and the changed file wins over any older cloud copy. A history that
    /// shows marks them as the player's at once.
    /// </summary>
    public void TakeOverMatches(string lostId, string newId)
    {
        if (!SynchronizationData.ReplacePlayerId(lostId, newId)) return;
        Log($"The match history of {lostId} is now {newId}'s");
        SaveLocalSynchronizationDataIntoFile();
        Send(AppEvent.PlayerDataChanged, SynchronizationData);
    }

    public static void DeleteStats() => DataFile.TryDelete(FilePath);

    public static string GetPlayerStorageReference(CloudUser user) => CloudFiles.StatsPath(user.UserId);

    public static void Log(string text) => Utils.Log(text, NvLogTag.Player);

    public void EventTriggered(AppEvent appEvent, object? parameter)
    {
        switch (appEvent)
        {
            case AppEvent.PlayerDataSynchronize:
                FetchPlayerStats();
                break;
            case AppEvent.PlayerDataGameEnded when parameter is MatchData match:
                Count(SynchronizationData.AddMatchData, match);
                break;
            case AppEvent.PlayerDataFetched when parameter is string text:
                if (Read(text, "the cloud copy") is { } fetched) CompareFetchedDataWithLocalData(fetched);
                break;
            case AppEvent.PlayerDataNotFound:
                UploadLocalPlayerStats();
                break;
            case AppEvent.PlayerDataUserQuitsOnlineGame when parameter is MatchData quit:
                Count(SynchronizationData.AddQuit, quit);
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        LoadLocalSynchronizationData();
        SignInSteps.Cloud = this;
        EventsBus.Instance.RegisterReceiver(this, AppEvent.PlayerDataSynchronize, AppEvent.PlayerDataGameEnded, AppEvent.PlayerDataFetched,
            AppEvent.PlayerDataNotFound, AppEvent.PlayerDataUserQuitsOnlineGame);
    }

    protected override void OnDestroy()
    {
        EventsBus.instance?.UnregisterReceiver(this);
        if (SignInSteps.Cloud == this) SignInSteps.Cloud = null;
    }

    private void Count(Action<MatchData> count, MatchData match)
    {
        count(match);
        SaveLocalSynchronizationDataIntoFile();
        FetchPlayerStats();
    }

    private static SynchronizationData? Read(string text, string source)
    {
        var data = Json.TryRead<SynchronizationData>(text, source);
        data?.Normalise();
        return data;
    }

    private static void Send(AppEvent appEvent, object? parameter = null) => EventsBus.Instance.SendEvent(appEvent, parameter);

    private static void Report(bool online) => Send(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceAppPlatform, online));

    private void OnCloudSignedIn(CloudUser user)
    {
        Report(true);
        appPlatformUser = user;
        Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cloud user signed in: {0} ({1})", user.DisplayName, user.UserId));
        FetchPlayerStats();
    }

    private static void OnCloudSignInFailed(ServiceError error)
    {
        Log(error.Report);
        Report(false);
    }
}
