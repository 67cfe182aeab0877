using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

// Loading the player's list, and granting with or without it.
public partial class AchievementsScript
{
    private const float Complete = 100;

    public void GetAchievementsList()
    {
        Log.Info("AchievementsScript: GetAchievementsList called.");
        if (achievementsDuringUpdate)
        {
            Log.Info("AchievementsScript: GetAchievementsList aborted because another instance of this is already running.");
            return;
        }

        achievementsDuringUpdate = true;
        RunAfter(ListLoadDelaySeconds, () => Services.LoadAchievements(OnListLoaded, OnListFailed));
    }

    public void UnlockAchievement(string achievementId, bool incremental, float amount, int incrementalProgress, string achievementName)
    {
        amount = incremental ? Math.Min(amount, Complete) : Complete;
        if (achievementName.Length == 0) achievementName = GetAchievementName(achievementId);
        Log.Info($"Unlock achievement called in AchievementManager for achievement name: {achievementName}, which has an id: {achievementId}, and amount: {amount}");
        CheckUserChange();
        if (Prefs.GetFloat(achievementId) >= 1) return;

        Log.Info($"Achievement passed first checks. Name: {achievementName}, which has an id: {achievementId}, amount: {amount}");
        if (!Services.IsSignedIn || !achievementsListUpToDate)
        {
            Log.Info($"Adding achievement to a list for later. Name: {achievementName}, which has an id: {achievementId}, progress: {amount}");
            AddToGrantAchievement(achievementId, incremental, incremental ? incrementalProgress : amount, achievementName);
        }
        else if (incremental)
        {
            Services.Increment(achievementId, incrementalProgress, ok => OnReported(ok, achievementId, true, incrementalProgress, achievementName));
            Log.Info($"Reporting incremental achievement progress. Name: {achievementName}, which has an id: {achievementId}, progress: {incrementalProgress}");
        }
        else
        {
            Log.Info($"Reporting non-incremental achievement progress. Name: {achievementName}, which has an id: {achievementId}");
            Services.ReportProgress(achievementId, Complete, ok => OnReported(ok, achievementId, false, Complete, achievementName));
        }
    }

    /// <summary>While the list is up to date, a different or absent user makes it stale, and the grant waits for the next load.</summary>
    private void CheckUserChange()
    {
        if (!achievementsListUpToDate || (Services.IsSignedIn && Services.UserName == currentUserId)) return;
        Log.Info($"User has changed from {currentUserId} to {Services.UserName}. Setting achievements list as invalid.");
        currentUserId = Services.UserName;
        ResetUnlockedAchievements();
        achievementsListUpToDate = false;
    }

    /// <summary>A report that did not arrive is queued again, unless the server says it can never be taken.</summary>
    private void OnReported(bool success, string id, bool incremental, float progress, string name)
    {
        if (success)
        {
            Reach(id, incremental, (int)progress);
            if (incremental) return;
            Prefs.SetFloat(id, 1);
            Prefs.Flush();
            return;
        }

        if (Services.LastError?.Code is ErrorCode.UnknownAchievement or ErrorCode.WrongKind)
        {
            Log.Error($"The achievement {id} was refused for good: {Services.LastError.Report}");
            return;
        }

        AddToGrantAchievement(id, incremental, progress, name);
    }

    private void OnListLoaded(List<AchievementState> achievements)
    {
        achievementsDuringUpdate = false;
        Log.Info("AchievementsScript: Updating achievements list.");
        ResetUnlockedAchievements();
        reached.Clear();
        foreach (var achievement in achievements)
        {
            reached[achievement.Id] = achievement;
            Log.Info($"AchievementsScript: Loaded an achievement from server. Name: {GetAchievementName(achievement.Id)}, id: {achievement.Id}, progress: {achievement.PercentCompleted}");
            achievementsList.Add(new AchievementData(achievement.Id, (float)achievement.PercentCompleted, false));
            if (achievement.Completed) Prefs.SetFloat(achievement.Id, 1);
        }

        currentUserId = Services.UserName;
        achievementsListUpToDate = true;
        QueueCarriedBeyond(reached);
        SubmitStoredAchievements();
        ListLoaded?.Invoke();
    }

    /// <summary>The next sign-in, or the next opening of the list, loads it again.</summary>
    private void OnListFailed(ServiceError error)
    {
        achievementsDuringUpdate = false;
        Log.Warning($"AchievementsScript: the achievements could not be loaded: {error.Report}");
    }
}
