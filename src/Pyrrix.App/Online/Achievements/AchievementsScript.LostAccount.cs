using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

// A server that has lost its accounts signs the game services in as a new user, who starts with nothing. What the lost
// user had reached waits in the queue for the new one, as grants that could not be reported before, and goes to it
// with the new user's list.
public partial class AchievementsScript
{
    // The signed-in user's progress as far as the game knows it: the last list, and what has been reported since.
    private readonly Dictionary<string, AchievementState> reached = [];

    // Until the run's first sign-in, since the server may have lost the last run's user while the game was closed, and
    // from the first request that met a loss until the next sign-in.
    private bool userMayBeLost = true;

    /// <summary>
    /// The user whom the game services had signed in when the last run saved, empty before the first: the same account
    /// as the backend's, with <see cref="AccountInfo.UserNamePrefix"/> before its id.
    /// </summary>
    public static string LastRunUser => Prefs.GetText(CurrentUserIdKey);

    private void NoteAccountLost() => userMayBeLost = true;

    private void Reach(string id, bool incremental, int steps)
    {
        var known = reached.GetValueOrDefault(id) ?? new AchievementState(id, 0, false, 0);
        reached[id] = incremental ? known with { Steps = known.Steps + steps } : known with { PercentCompleted = Complete, Completed = true };
    }

    /// <summary>Before <see cref="currentUserId"/> takes the user who has just signed in.</summary>
    private void TakeOverLostUser()
    {
        if (!userMayBeLost) return;
        userMayBeLost = false;
        if (currentUserId.Length == 0 || currentUserId == Services.UserName) return;
        Log.Info($"AchievementsScript: the server has lost {currentUserId}; what it had reached goes to {Services.UserName}.");
        foreach (var state in KnownProgressOfLostUser())
        {
            if (state.Steps > 0) AddToGrantAchievement(state.Id, true, state.Steps, "");
            else if (state.Completed) AddToGrantAchievement(state.Id, false, Complete, "");
        }

        // Until the new user's list, every grant waits in the queue.
        ResetUnlockedAchievements();
        achievementsListUpToDate = false;
    }

    // Before the run's first list, the marks of what was unlocked, also in earlier runs, are all that this computer knows.
    // They were the lost user's only, so they go; the new user's list marks what that one has.
    private List<AchievementState> KnownProgressOfLostUser()
    {
        var known = new Dictionary<string, AchievementState>(reached);
        reached.Clear();
        foreach (var unlocked in AchievementCatalog.All.Where(achievement => Prefs.GetFloat(achievement.Id) >= 1).ToList())
        {
            Prefs.SetFloat(unlocked.Id, 0);
            if (known.GetValueOrDefault(unlocked.Id) is not { Completed: true }) known[unlocked.Id] = new AchievementState(unlocked.Id, Complete, true, unlocked.Steps);
        }

        return [.. known.Values];
    }
}
