/*
 * Logs what the game services know about achievements and resets the player's progress, for use
 * while developing. The answers arrive in callbacks and end in the log, so no method here returns
 * a result to its caller. DebugLogAchievements sends both outcomes of its request through
 * LogDescriptions.
 */
using System.Text;
using Pyrrix.Protocol.Services;

namespace Pyrrix.App.Online.Achievements;

// Aids for the developer; the game itself calls none of them.
public partial class AchievementsScript
{
    public void ResetGameServicesAchievements()
    {
        if (!Services.IsSignedIn) LogIn();
        MartenSocialManager.GetInstance().ResetAchievements(done => Log.Info($"AchievementsScript: achievements reset: {done}"));
    }

    /// <summary>
    /// A failed request is turned into an empty list, so LogDescriptions prints the same failure
    /// line for an error and for an answer without entries.
    /// </summary>
    public static void DebugLogAchievements() => Services.LoadDescriptions(LogDescriptions, _ => LogDescriptions([]));

    public static void GetAchievementsListCallbackTest(IReadOnlyList<AchievementState> achievements)
    {
        Log.Info($"AchievementsScript: GetAchievementsListCallbackTest: {achievements.Count}");
        foreach (var achievement in achievements) Log.Info(achievement.ToString());
    }

    private static void LogDescriptions(List<AchievementDescription> descriptions)
    {
        if (descriptions.Count == 0)
        {
            Log.Info("Failed to load achievement descriptions");
            return;
        }

        Log.Info($"Got {descriptions.Count} achievement descriptions");
        var text = new StringBuilder("Achievement Descriptions:\n");
        foreach (var d in descriptions) text.Append('\t').Append(d.Id).Append(' ').Append(d.Title).Append(' ').Append(d.Description).Append('\n');
        Log.Info(text.ToString());
    }
}
