/*
 * Turns each grant into a report to the server or an entry in the queue, and loads the player's
 * list, without which nothing is reported. GetAchievementsList leads to OnListLoaded, which sets
 * the local marks from the server's state and then submits the queue through UnlockAchievement.
 * Report sends a grant and keeps it in unanswered until the answer comes; OnReported then records
 * it or queues it again. A preference under the achievement's id with a value of 1 marks it as
 * unlocked and stops further grants.
 */
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

// Loading the player's list, and granting with or without it.
public partial class AchievementsScript
{
    private const float Complete = 100;

    // The reports whose answers have not come yet, each with whether the server has taken it: a game that quits meanwhile
    // never hears them.
    private readonly List<(AchievementData Report, Task<bool> Taken)> unanswered = [];

    public void GetAchievementsList()
    {
        Log.Info("AchievementsScript: GetAchievementsList called.");
        if (achievementsDuringUpdate)
        {
            Log.Info("AchievementsScript: GetAchievementsList aborted because another instance of this is already running.");
            return;
        }

        // Set before the delay, so that a second call during the wait is turned away too;
        // OnListLoaded and OnListFailed clear it.
        achievementsDuringUpdate = true;
        RunAfter(ListLoadDelaySeconds, () => Services.LoadAchievements(OnListLoaded, OnListFailed));
    }

    /// <summary>
    /// For an incremental grant, incrementalProgress holds the steps that count, and amount shows
    /// in the log only. A one-shot grant is always 100 percent: even an amount of 0 becomes 100.
    /// </summary>
    public void UnlockAchievement(string achievementId, bool incremental, float amount, int incrementalProgress, string achievementName)
    {
        amount = incremental ? Math.Min(amount, Complete) : Complete;
        if (achievementName.Length == 0) achievementName = GetAchievementName(achievementId);
        Log.Info($"Unlock achievement called in AchievementManager for achievement name: {achievementName}, which has an id: {achievementId}, and amount: {amount}");
        // Comes before the mark is read, because a change of user zeroes the marks that the
        // previous user's list had set.
        CheckUserChange();
        if (Prefs.GetFloat(achievementId) >= 1) return;

        Log.Info($"Achievement passed first checks. Name: {achievementName}, which has an id: {achievementId}, amount: {amount}");
        if (!Services.IsSignedIn || !achievementsListUpToDate)
        {
            Log.Info($"Adding achievement to a list for later. Name: {achievementName}, which has an id: {achievementId}, progress: {amount}");
            // The queue holds steps for an incremental entry and percent for a one-shot entry.
            AddToGrantAchievement(achievementId, incremental, incremental ? incrementalProgress : amount, achievementName);
        }
        else if (incremental)
        {
            Report(new AchievementData(achievementId, incrementalProgress, true), achievementName, answered => Services.Increment(achievementId, incrementalProgress, answered));
            Log.Info($"Reporting incremental achievement progress. Name: {achievementName}, which has an id: {achievementId}, progress: {incrementalProgress}");
        }
        else
        {
            Log.Info($"Reporting non-incremental achievement progress. Name: {achievementName}, which has an id: {achievementId}");
            Report(new AchievementData(achievementId, Complete, false), achievementName, answered => Services.ReportProgress(achievementId, Complete, answered));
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

    private void Report(AchievementData report, string name, Func<Action<bool>, Task<bool>> send)
    {
        Task<bool>? taken = null;
        taken = send(ok =>
        {
            // Report and task together identify the entry, so two equal reports under way at once
            // are told apart.
            unanswered.Remove((report, taken!));
            OnReported(ok, report, name);
        });
        unanswered.Add((report, taken));
    }

    /// <summary>A report that did not arrive is queued again, unless the server says it can never be taken.</summary>
    private void OnReported(bool success, AchievementData report, string name)
    {
        if (success)
        {
            Reported(report);
            return;
        }

        // Queuing these again would only bring the same refusal after the next load.
        if (Services.LastError?.Code is ErrorCode.UnknownAchievement or ErrorCode.WrongKind)
        {
            Log.Error($"The achievement {report.id} was refused for good: {Services.LastError.Report}");
            return;
        }

        // The entry waits until SubmitStoredAchievements runs again, as it does after a list has
        // loaded; nothing is retried at once.
        AddToGrantAchievement(report.id, report.incremental, report.progress, name);
    }

    private void Reported(AchievementData report)
    {
        Reach(report.id, report.incremental, (int)report.progress);
        // Steps alone do not tell whether the achievement is complete, so its mark comes from the
        // server's list instead.
        if (report.incremental) return;
        Prefs.SetFloat(report.id, 1);
        Prefs.Flush();
    }

    /// <summary>At quit: what the server has taken counts as reported, and the rest waits in the queue for the next run.</summary>
    private void QueueUnanswered()
    {
        foreach (var (report, taken) in unanswered)
        {
            // A task that is still running, has failed or has answered false sends its report back
            // to the queue, which OnQuit saves afterwards.
            if (taken is { IsCompletedSuccessfully: true, Result: true }) Reported(report);
            else AddToGrantAchievement(report.id, report.incremental, report.progress, "");
        }

        unanswered.Clear();
    }

    private void OnListLoaded(List<AchievementState> achievements)
    {
        achievementsDuringUpdate = false;
        Log.Info("AchievementsScript: Updating achievements list.");
        // The marks of the previous list go first, so that an achievement the server no longer
        // shows as completed loses its mark.
        ResetUnlockedAchievements();
        reached.Clear();
        foreach (var achievement in achievements)
        {
            reached[achievement.Id] = achievement;
            Log.Info($"AchievementsScript: Loaded an achievement from server. Name: {GetAchievementName(achievement.Id)}, id: {achievement.Id}, progress: {achievement.PercentCompleted}");
            // Remembered so that ResetUnlockedAchievements knows which marks to zero.
            achievementsList.Add(new AchievementData(achievement.Id, (float)achievement.PercentCompleted, false));
            if (achievement.Completed) Prefs.SetFloat(achievement.Id, 1);
        }

        currentUserId = Services.UserName;
        // Must be true before the queue is submitted, or UnlockAchievement would put the entries
        // straight back into it.
        achievementsListUpToDate = true;
        // Comes before the submission, so that what a lost user had beyond this list goes out with
        // it.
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
