/*
 * Passes grants from game situations on to the base class's UnlockAchievement, as one-shot unlocks
 * through Unlock or as single steps through Step and Steps. The shared instance enters itself in
 * OptionalServices.AchievementRules when created and takes itself out when destroyed. Loading and
 * saving preferences stays with the base class; the overrides add a log line when debuggerEnabled
 * is set.
 */
using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Online.Achievements;

/// <summary>Which achievement each situation of a game grants. The session controller calls it for the local player only.</summary>
public sealed partial class AchievementsPyrrixScript : AchievementsScript, IAchievementGameStates
{
    private static readonly string LogTag = typeof(AchievementsPyrrixScript).FullName!;

    public bool online;
    public int maxCardsOnHand;
    public bool debuggerEnabled;

    /// <summary>
    /// Null when there is no instance, or when it is a plain AchievementsScript.
    /// </summary>
    public static new AchievementsPyrrixScript? Instance => instance as AchievementsPyrrixScript;

    public override void LoadPrefsValues()
    {
        if (debuggerEnabled) DebugLogWithTag("LoadPrefsValues called.");
        base.LoadPrefsValues();
    }

    public override void SavePrefsValues()
    {
        if (debuggerEnabled) DebugLogWithTag("SavePrefsValues called.");
        base.SavePrefsValues();
    }

    /// <summary>Solved games grant nothing.</summary>
    public static void CountSolvedGamesToUnlockAchievement(GameRules gameRules) => _ = gameRules;

    public static void DebugLogWithTag(string message) => Log.Info($"{LogTag}: {message}");

    public static void DebugLogWarningWithTag(string message) => Log.Warning($"{LogTag}: {message}");

    public static void DebugLogErrorWithTag(string message) => Log.Error($"{LogTag}: {message}");

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) OptionalServices.AchievementRules = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The comparison keeps a destroyed duplicate from clearing the shared instance's
        // registration.
        if (OptionalServices.AchievementRules == this) OptionalServices.AchievementRules = null;
    }

    /// <summary>
    /// The 0 has no effect, since UnlockAchievement puts 100 in its place for a one-shot grant.
    /// </summary>
    private void Unlock(string id) => UnlockAchievement(id, false, 0, 1, "");

    /// <summary>
    /// One call counts as one step whatever the percent: 40 and 100 both send 1, and the percent
    /// shows in the log only.
    /// </summary>
    private void Step(string id, float percent) => UnlockAchievement(id, true, percent, 1, "");

    private void Steps(params ReadOnlySpan<(string Id, float Percent)> steps)
    {
        foreach (var (id, percent) in steps) Step(id, percent);
    }
}
