using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

// A server that has lost its accounts signs the game services in as a new user, who starts with nothing. What the lost
// user had reached waits in the queue for the new one, as grants that could not be reported before, and goes to it
// with the new user's list.
public partial class AchievementsScript
{
    // The signed-in user's progress as far as the game knows it: the last list, and what has been reported since.
    private readonly Dictionary<string, AchievementState> reached = [];

    // From the first request that met the loss until the next sign-in.
    private bool accountLost;

    private void NoteAccountLost() => accountLost = true;

    private void Reach(string id, bool incremental, int steps)
    {
        var known = reached.GetValueOrDefault(id) ?? new AchievementState(id, 0, false, 0);
        reached[id] = incremental ? known with { Steps = known.Steps + steps } : known with { PercentCompleted = Complete, Completed = true };
    }

    /// <summary>Before <see cref="currentUserId"/> takes the user who has just signed in.</summary>
    private void TakeOverLostUser()
    {
        if (!accountLost) return;
        accountLost = false;
        if (currentUserId.Length == 0 || currentUserId == Services.UserName) return;
        Log.Info($"AchievementsScript: the server has lost {currentUserId}; what it had reached goes to {Services.UserName}.");
        foreach (var state in reached.Values)
        {
            if (state.Steps > 0) AddToGrantAchievement(state.Id, true, state.Steps, "");
            else if (state.Completed) AddToGrantAchievement(state.Id, false, Complete, "");
        }

        reached.Clear();

        // Marked as unlocked for the lost user only; until the new user's list, every grant waits in the queue.
        ResetUnlockedAchievements();
        achievementsListUpToDate = false;
    }
}
