using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

// A server that has lost its accounts, or another server that has taken its address, signs the game services in as
// another user. What the lost user had reached goes to the new one with the new user's list, as far as the new one
// lacks it: a game that goes back and forth between two servers would otherwise count the same steps on both again
// with every change.
public partial class AchievementsScript
{
    // The signed-in user's progress as far as the game knows it: the last list, and what has been reported since.
    private readonly Dictionary<string, AchievementState> reached = [];

    // What the lost user had reached, until the new user's list tells what of it the new one lacks.
    private readonly Dictionary<string, AchievementState> carried = [];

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
            carried[state.Id] = carried.GetValueOrDefault(state.Id) is { } known ? Furthest(known, state) : state;
        }

        // Until the new user's list, every grant waits in the queue.
        ResetUnlockedAchievements();
        achievementsListUpToDate = false;
    }

    /// <summary>
    /// What the lost user had beyond what <paramref name="has"/> shows joins the queue: with the new user's list before the
    /// queue goes, and at quit, before any list, all of it, for whoever signs in next.
    /// </summary>
    private void QueueCarriedBeyond(IReadOnlyDictionary<string, AchievementState> has)
    {
        foreach (var state in carried.Values)
        {
            var own = has.GetValueOrDefault(state.Id);
            var lacking = state.Steps - (own?.Steps ?? 0);
            if (state.Steps > 0 && lacking > 0) AddToGrantAchievement(state.Id, true, lacking, "");
            else if (state.Steps == 0 && state.Completed && own is not { Completed: true }) AddToGrantAchievement(state.Id, false, Complete, "");
        }

        carried.Clear();
    }

    private static AchievementState Furthest(AchievementState one, AchievementState other) =>
        other.Steps > one.Steps || (other.Completed && !one.Completed) ? other : one;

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
