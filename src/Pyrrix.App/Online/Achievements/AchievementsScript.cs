using Pyrrix.App.Online.Status;
using Pyrrix.Client.Services;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

/// <summary>
/// The game services' sign-in, which opens the chain of logins, and the granting of achievements: reported at once when a
/// user is signed in and the list is loaded, otherwise kept in a queue in the preferences and reported after the next load.
/// </summary>
public partial class AchievementsScript : Singleton<AchievementsScript>, IAchievements, ISignInStep
{
    /// <summary>The list is loaded this long after a sign-in, so that the logins of the chain go first.</summary>
    public const float ListLoadDelaySeconds = 8;

    public bool achievementsListUpToDate;
    public bool achievementsDuringUpdate;
    public string currentUserId = "";
    public List<AchievementData> achievementsList = [];
    public List<AchievementData> achievementsToGrant = [];

    protected AchievementsScript() => isPersistant = true;

    /// <summary>The game draws the list of achievements itself: the view that shows it listens here.</summary>
    public event Action? ListRequested;

    /// <summary>Raised after every load of the player's achievements.</summary>
    public event Action? ListLoaded;

    private static GameServicesClient Services => ServerConnection.Client.GameServices;

    public virtual void LoadPrefsValues() => LoadQueue();

    public virtual void SavePrefsValues() => SaveQueue();

    public void LogIn()
    {
        Log.Info("LogIn called in AchievementManager");
        Services.Configure(new GameServicesConfiguration(RequestServerAuthCode: true, LogErrors: true));
        Services.Authenticate(OnAuthenticated);
    }

    void ISignInStep.Login() => LogIn();

    public void ShowAchievementsList()
    {
        if (!Services.IsSignedIn) LogIn();
        Services.ShowAchievements();
    }

    public static string GetAchievementName(string achievementId) => AchievementNames.Of(achievementId);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsShared) return;
        OptionalServices.Achievements = this;
        SignInSteps.GameServices = this;
        Services.AchievementsScreenRequested += RaiseListRequested;
        ServerConnection.Client.AccountLost += NoteAccountLost;
        LoadPrefsValues();
        ResetUnlockedAchievements();
        // Kept through a run that never signs in, so that a later one can still tell whether the server has lost this user.
        currentUserId = LastRunUser;
    }

    protected override void OnStart()
    {
        if (IsShared) LogIn();
    }

    protected override void OnDestroy()
    {
        if (!IsShared) return;
        if (OptionalServices.Achievements == this) OptionalServices.Achievements = null;
        if (SignInSteps.GameServices == this) SignInSteps.GameServices = null;
        if (ServerConnection.instance is null) return;
        Services.AchievementsScreenRequested -= RaiseListRequested;
        ServerConnection.Client.AccountLost -= NoteAccountLost;
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && IsShared) SavePrefsValues();
    }

    protected override void OnQuit()
    {
        if (!IsShared) return;
        QueueUnanswered();
        QueueCarriedBeyond(new Dictionary<string, AchievementState>());
        SavePrefsValues();
    }

    private void RaiseListRequested() => ListRequested?.Invoke();

    private void OnAuthenticated(bool success)
    {
        if (!success)
        {
            Log.Info("AchievementsScript Could not authenticate user.");
            Backend.BackendController.instance?.LoginWithDeviceId();
            return;
        }

        Log.Info("AchievementsScript Inside callback in AchievementsManager says, login was successful.");
        TakeOverLostUser();
        currentUserId = Services.UserName;
        EventsBus.Instance.SendEvent(AppEvent.ServiceEvent, new ServiceUpdate(Service.ServiceGameServices, true));
        GetAchievementsList();
    }
}
