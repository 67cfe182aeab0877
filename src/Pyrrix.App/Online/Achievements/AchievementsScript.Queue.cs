/*
 * Keeps the grants that cannot be reported yet and carries them from one run to the next. They
 * gather in achievementsToGrant; SaveQueue writes them under numbered preference keys and
 * LoadQueue reads them back. SubmitStoredAchievements empties the queue and passes its entries to
 * UnlockAchievement, which reports them or queues them again. The id keys must run from 0 without
 * gaps, since reading and clearing both stop at the first number that has none.
 */
namespace Pyrrix.App.Online.Achievements;

// The to-grant queue and the preference keys that keep it across runs.
public partial class AchievementsScript
{
    private const string CurrentUserIdKey = "currentUserId";

    /// <summary>
    /// One entry per id. An incremental entry adds up its steps, uncapped, so that no step is lost; a one-shot entry is
    /// capped at 100.
    /// </summary>
    public void AddToGrantAchievement(string achievementId, bool incremental, float amount, string achievementName)
    {
        var index = achievementsToGrant.FindIndex(entry => entry.id == achievementId);
        if (index < 0)
        {
            achievementsToGrant.Add(new AchievementData(achievementId, incremental ? amount : Math.Min(amount, Complete), incremental));
        }
        else
        {
            var found = achievementsToGrant[index];
            var progress = found.progress + amount;
            // The entry keeps the kind it was first queued with, whatever the new call says: 3
            // steps and 2 more make 5, while two one-shot grants of 100 stay at 100.
            achievementsToGrant[index] = found with { progress = found.incremental ? progress : Math.Min(progress, Complete) };
        }

        var queued = achievementsToGrant.Find(entry => entry.id == achievementId);
        Log.Info($"AchievementScript saved achievement to ToGrant list. Id: {achievementId} Incremental: {queued.incremental} Amount: {queued.progress} Name: {achievementName}");
    }

    public void SubmitStoredAchievements()
    {
        Log.Info("AchievementsScript: Submitting achievements, that could not be submitted before.");
        var queued = achievementsToGrant.ToList();
        // The loop works on a copy and the queue is cleared first, because UnlockAchievement may
        // queue entries again meanwhile, and those must stay.
        ClearAchievementsToGrantLists();
        foreach (var entry in queued)
        {
            if (entry.incremental) UnlockAchievement(entry.id, true, entry.progress, (int)entry.progress, "");
            else UnlockAchievement(entry.id, false, entry.progress, 1, "");
        }
    }

    public void ClearAchievementsToGrantLists()
    {
        achievementsToGrant.Clear();
        for (var i = 0; Prefs.Has(IdKey(i)); i++)
        {
            Prefs.Delete(IdKey(i));
            Prefs.Delete(IncrementalKey(i));
            Prefs.Delete(ProgressKey(i));
        }

        Prefs.Flush();
    }

    /// <summary>Zeroes the unlocked marks of the listed achievements only; the store is saved later.</summary>
    public void ResetUnlockedAchievements()
    {
        // The marks are found through the list, so it can be emptied only after they are zeroed.
        foreach (var achievement in achievementsList) Prefs.SetFloat(achievement.id, 0);
        achievementsList.Clear();
    }

    private static string IdKey(int i) => $"toGrant_{i}_id";

    private static string IncrementalKey(int i) => $"toGrant_{i}_incremental";

    private static string ProgressKey(int i) => $"toGrant_{i}_progress";

    private void LoadQueue()
    {
        Log.Info("AchievementsScript LoadTimeValues() called.");
        achievementsToGrant.Clear();
        for (var i = 0; Prefs.Has(IdKey(i)); i++)
        {
            // An entry that lacks one of its three keys is skipped, and reading goes on with the
            // next number.
            if (!Prefs.Has(IncrementalKey(i)) || !Prefs.Has(ProgressKey(i))) continue;
            achievementsToGrant.Add(new AchievementData(Prefs.GetText(IdKey(i)), Prefs.GetFloat(ProgressKey(i)), Prefs.GetInt(IncrementalKey(i)) != 0));
        }
    }

    private void SaveQueue()
    {
        Log.Info("AchievementsScript SaveTimeValues() called.");
        // The next run reads this through LastRunUser to tell whether the server has lost the
        // user.
        Prefs.SetText(CurrentUserIdKey, currentUserId);
        // Overwrites from 0 upwards and deletes nothing past the end of the list;
        // ClearAchievementsToGrantLists removes the keys when it empties the queue.
        for (var i = 0; i < achievementsToGrant.Count; i++)
        {
            var entry = achievementsToGrant[i];
            Prefs.SetText(IdKey(i), entry.id);
            Prefs.SetInt(IncrementalKey(i), entry.incremental ? 1 : 0);
            Prefs.SetFloat(ProgressKey(i), entry.progress);
        }

        Prefs.Flush();
    }
}
