namespace Pyrrix.App.Online.Achievements;

/// <summary>
/// The studio's social plugin, which brings achievements on a platform whose game services are not reached directly.
/// This computer has no such plugin: reports go to the game services, loading and resetting are not available, and the
/// entry points below are where a native side would answer.
/// </summary>
public sealed class MartenSocialManager
{
    private static MartenSocialManager? shared;
    private static Action<MartenAchievement[]>? achievementCallback;
    private static Action<bool>? achievementReportCallback;
    private static Action<bool>? achievementResetCallback;

    public static bool debuggerEnabled { get; set; }

    private MartenSocialManager()
    {
    }

    public static event Action<MartenAchievement[]>? EventAchievementCallback
    {
        add => Change(ref achievementCallback, value, subscribe: true);
        remove => Change(ref achievementCallback, value, subscribe: false);
    }

    public static event Action<bool>? EventAchievementReportCallback
    {
        add => Change(ref achievementReportCallback, value, subscribe: true);
        remove => Change(ref achievementReportCallback, value, subscribe: false);
    }

    public static event Action<bool>? EventAchievementResetCallback
    {
        add => Change(ref achievementResetCallback, value, subscribe: true);
        remove => Change(ref achievementResetCallback, value, subscribe: false);
    }

    public static MartenSocialManager GetInstance()
    {
        Interlocked.CompareExchange(ref shared, new MartenSocialManager(), null);
        return shared;
    }

    public void LoadAchievementsWithCallback(Action<MartenAchievement[]>? callback) =>
        Log.Warning("Not working on platform different than iOS");

    /// <summary>The completion banner is the platform's, which this computer does not have.</summary>
    public void ReportAchievement(string achievementID, float progress, bool showsCompletionBanner, Action<bool>? callback) =>
        ServerConnection.Client.GameServices.ReportProgress(achievementID, progress, ok => callback?.Invoke(ok));

    public void ResetAchievements(Action<bool>? callback)
    {
        Log.Warning("ResetAchievements: It doesn't work on this platform");
        callback?.Invoke(false);
    }

    public static void ResetAchievementsCallback(bool success)
    {
        if (debuggerEnabled) Log.Info($"MartenSocialManager:ResettAchievementsCallback: {success}");
        achievementResetCallback?.Invoke(success);
    }

    public static void ReportAchievementCallback(bool success)
    {
        if (debuggerEnabled) Log.Info($"MartenSocialManager:ReportAchievementCallback: {success}");
        achievementReportCallback?.Invoke(success);
    }

    public static void PrintAchievements(string message)
    {
        if (debuggerEnabled) Log.Info($"MartenSocialManager:PrintAchievements: {message}");
        if (ParseJsonWithAchievements(message) is { } achievements) achievementCallback?.Invoke(achievements);
    }

    /// <summary>Null when the text holds no list; missing keys read as empty, 0 and false.</summary>
    public static MartenAchievement[]? ParseJsonWithAchievements(string jsonMessage)
    {
        if (LenientJson.ReadObjectArray(jsonMessage) is not { } items)
        {
            Log.Warning("MartenSocialManager: ParseAchievementJson: jsonArray is null!!!");
            return null;
        }

        if (debuggerEnabled) Log.Info($"MartenSocialManager: jsonArray: {items.Count}");
        return [.. items.Select(item => new MartenAchievement(
            item.GetValueOrDefault("identifier")?.ToString() ?? "",
            item.GetValueOrDefault("completed") is true,
            item.GetValueOrDefault("hidden") is true,
            item.GetValueOrDefault("percentComplete") as double? ?? 0))];
    }

    /// <summary>Puts the callback in place of every other listener and feeds it a list of two.</summary>
    public static void PrintTestAchievements(Action<MartenAchievement[]> callback)
    {
        const string testList = "[{identifier:achievement_getting_started,percentComplete:100,completed:true,hidden:false},"
            + "{identifier:achievement_the_gamer_bronze,percentComplete:71,completed:false,hidden:true}]";
        Interlocked.Exchange(ref achievementCallback, callback);
        Log.Info($"MartenSocialManager:PrintTestAchievements: {testList}");
        PrintAchievements(testList);
    }

    private static void Change<T>(ref T? listeners, T? handler, bool subscribe) where T : Delegate
    {
        T? seen, wanted;
        do
        {
            seen = listeners;
            wanted = (T?)(subscribe ? Delegate.Combine(seen, handler) : Delegate.Remove(seen, handler));
        }
        while (Interlocked.CompareExchange(ref listeners, wanted, seen) != seen);
    }
}
