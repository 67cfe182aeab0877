/*
 * Sends the events of games, menus and settings, reading most of their values from the live
 * session and the settings at the moment of the call. Names ending in _Platform go to the app
 * platform and those ending in _AT to attribution, while the others pass through LogCustomEvent or
 * LogGameEvent. Events meant to go out once use their own name as the key of a flag: the flag is
 * checked first, and set after sending. The count of started games is shared with the retention
 * code, which loads and saves it.
 */
namespace Pyrrix.App.Ads.Analytics;

/// <summary>The events of the game flow and the menus. Their names and keys are what the dashboards see.</summary>
public sealed partial class AnalyticsHelper
{
    public const string FirstGameStarted = "1st Game Started";
    public const string FirstGameFinished = "1st Game Finished";
    public const string SecondGameStarted = "2nd Game_Started";
    /// <summary>
    /// Compared with the count before it is raised: a stored 9 means that the game now starting is
    /// the tenth.
    /// </summary>
    private const int GamesBeforeTenth = 9;

    public void LogGameStart()
    {
        DebugLog(nameof(LogGameStart));
        // The post-increment compares the old value and then raises it, so 9 gives true and leaves
        // 10. As the count only grows here, later starts no longer match. The new count reaches
        // the store in SavePrefsValues.
        var tenth = currentGamesStarted++ == GamesBeforeTenth;
        SendToPlatform("gameStart_Platform", GetCurrParams());
        var values = GetCurrParamsDic();
        Attribution.LogAttributionRichEvent("gameStart_AT", values);
        if (tenth) Attribution.LogAttributionRichEvent("tenGames_AT", values);
    }

    public void LogGameEnd() => LogGameParameters(nameof(LogGameEnd), "gameEnd");

    public void LogGameLeave() => LogGameParameters(nameof(LogGameLeave), "gameLeave");

    public void LogOnlineQuickGameStart()
    {
        DebugLog(nameof(LogOnlineQuickGameStart));
        Attribution.LogAttributionRichEvent("onlineQuickGameStart_AT", GetCurrParamsDic());
    }

    /// <summary>
    /// Splits the rules over four platform events, each built from its own group of parameters;
    /// attribution gets none of them.
    /// </summary>
    public void LogCustomGameStarted()
    {
        DebugLog(nameof(LogCustomGameStarted));
        SendToPlatform("customGameStarted_Platform", GetCurrRulesParams());
        SendToPlatform("customGameStartedCardRules_Platform", GetCurrRulesCardParams());
        SendToPlatform("customGameStartedForceLayRules_Platform", GetCurrLayRulesParams());
        SendToPlatform("customGameStartedForceDrawRules_Platform", GetCurrForceDrawRulesParams());
    }

    public void LogGameStartBots(IReadOnlyList<string> botNames) => SendToPlatform("botsAtGameStart_Platform", GetCurrBotsParams(botNames));

    public void LogLocalGameCreate(bool gameLoaded) => LogCustomEvent("localGameCreate", Values(("gameIsLoaded", gameLoaded)));

    public void LogSingleGameEnd(bool playerWon, string difficulty) =>
        LogGameEvent("singleGameResult", Values(("playerWon", YesNo(playerWon)), ("difficulty", difficulty)));

    public void LogAnimationSpeedModeAtGameStart(int mode) =>
        LogGameEvent("animationSpeedModeAtGameStart", Values(("speed_mode", GetAnimationSpeedInfo(mode))));

    public void LogInternetConnectionAtGameStart(bool connected) =>
        LogGameEvent("internetConnectionAtGameStart", Values(("internetConnnection", connected)));

    public void LogSoundAtGameStarted(bool phoneVolumeOn) => LogSoundIsOnAtGameStarted(phoneVolumeOn);

    /// <summary>
    /// The argument only fills phoneValue and does not choose the event: the caller picks the On or
    /// the Off method, while the sfx value is read from the game options.
    /// </summary>
    public void LogSoundIsOnAtGameStarted(bool phoneVolumeOn) => LogGameEvent("soundIsOnAtGameStart", GetSoundInfo(phoneVolumeOn));

    public void LogSoundIsOffAtGameStarted(bool phoneVolumeOn) => LogGameEvent("soundIsOffAtGameStart", GetSoundInfo(phoneVolumeOn));

    public void LogMusicAtGameStarted(bool phoneVolumeOn) => LogMusicIsOnAtGameStarted(phoneVolumeOn);

    public void LogMusicIsOnAtGameStarted(bool phoneVolumeOn) => LogGameEvent("musicIsOnAtGameStart", GetMusicInfo(phoneVolumeOn));

    public void LogMusicIsOffAtGameStarted(bool phoneVolumeOn) => LogGameEvent("musicIsOffAtGameStart", GetMusicInfo(phoneVolumeOn));

    /// <summary>
    /// Returns true only if this call sent the event, false if the flag was already set.
    /// </summary>
    public bool LogFirstGameStarted() => LogProgressUnlessSent(FirstGameStarted);

    public bool LogFirstGameFinished() => LogProgressUnlessSent(FirstGameFinished);

    public bool LogSecondGameStarted()
    {
        // A second start counts only once the first game has been finished. Until then the flag
        // stays unset, so a later start can still send the event.
        if (Prefs.GetInt(FirstGameFinished) != 1 || FlagSet(SecondGameStarted)) return false;
        LogGameProgressOnce(SecondGameStarted);
        return true;
    }

    /// <summary>
    /// Sends without looking at the flag, so callers must check it first or the event goes out
    /// again. The name serves as event name, payload key and flag key, so changing it would also
    /// make installs send the event anew.
    /// </summary>
    public void LogGameProgressOnce(string eventName)
    {
        var values = Values((eventName, true));
        SendToEngineAndPlatform(eventName, values);
        // Of the progress events, only the second game start is also reported to attribution.
        if (eventName == SecondGameStarted) Attribution.LogAttributionRichEvent(eventName, values);
        SetFlag(eventName);
    }

    /// <summary>
    /// Reports only the first change; the stored flag silences later ones, as for the theme, card
    /// skin and profile events below.
    /// </summary>
    public void LogRoomSkinChange() => LogPlatformOnce("roomSkinChange_Platform");

    public void LogThemeChange() => LogPlatformOnce("themeChange_Platform");

    public void LogCardSkinChange() => LogPlatformOnce("cardSkinChange_Platform");

    public void LogProfileChange() => LogPlatformOnce("profileChange_Platform");

    public void LogAvatarChange()
    {
        // The backend player's avatar wins over the locally stored one; 0 is sent when neither
        // source is there.
        var player = OptionalServices.BackendPlayer?.playerData;
        LogGameEvent("avatarChange", Values(
            ("NewAvatarIndex", player?.avatarId ?? PrefsManager.instance?.locallyStoredAvatarId ?? 0),
            ("NewAvatarSetIndex", player?.avatarSetId ?? PrefsManager.instance?.locallyStoredAvatarSetId ?? 0)));
    }

    public void LogSettingScreenOpen() => LogGameEvent("settingsScreenOpen", Values());

    public void LogRulesScreenOpen() => LogGameEvent("rulesScreenOpen", Values());

    public void LogInviteFriendClick(InviteFriendClick invitationRequestType) =>
        LogCustomEvent("inviteFriendClick", GetInviteFriendsInfo(invitationRequestType));

    public static Dictionary<string, object> GetInviteFriendsInfo(InviteFriendClick invitationRequestType) =>
        Values(("type", invitationRequestType.ToString()));

    public void LogRecommendedGameClick(string appName) => LogGameEvent("recommendedGameClick", Values(("appName", appName)));

    /// <summary>
    /// The threshold itself counts as positive: 4 stars with a minimum of 4 gives true, 3 stars
    /// gives false.
    /// </summary>
    public void LogRTGStarsRate(int rateStars, int minAcceptableRate) =>
        LogGameEvent("ratedWithDIVIzi", Values(("rateStars", rateStars), ("positiveRate", rateStars >= minAcceptableRate)));

    public void LogCMPUserCall()
    {
        LogCustomEvent("CMPUserCall", Values());
        DebugLog("Just sent event name: CMPUserCall");
    }

    public void LogInternalPushPermissionGiven(bool given) =>
        SendToPlatform("internalPushPermissionGiven_Platform", ConvertToParameteresTab(Values(("NewPermissionValue", YesNo(given)))));

    public void LogFirstLaunchRules() => SendToPlatform("firstLaunchRules_Platform",
        ConvertToParameteresTab(Values(("GameType", GameOptionsController.instance?.SelectedRuleset ?? default))));

    /// <summary>
    /// Has no flag of its own, so the caller decides that the user is new and calls it once.
    /// </summary>
    public void LogAppPlatformNewUser() => AnalyticsSinks.Platform("newUser_Platform", "new user open the game", "new user open the game");

    public static string GetAnimationSpeedInfo(int mode) => mode switch
    {
        0 => "Off",
        1 => "Normal",
        2 => "Fast",
        _ => "unknown",
    };

    private static Dictionary<string, object> GetSoundInfo(bool phoneVolumeOn) =>
        Values(("phoneValue", phoneVolumeOn), ("sfx", GameOptionsController.instance?.Sound ?? false));

    /// <summary>
    /// Without the settings store music is reported as off; with it, any value other than NO counts
    /// as on.
    /// </summary>
    private static Dictionary<string, object> GetMusicInfo(bool phoneVolumeOn) =>
        Values(("phoneValue", phoneVolumeOn), ("music", PrefsManager.instance is { } settings && settings.Music != YesNoValue.NO));

    /// <summary>
    /// Keys must differ within one call, since ToDictionary throws on a duplicate; a call without
    /// entries gives an empty dictionary.
    /// </summary>
    private static Dictionary<string, object> Values(params (string Key, object Value)[] entries) =>
        entries.ToDictionary(entry => entry.Key, entry => entry.Value);

    /// <summary>
    /// Derives both names from one stem: "gameEnd" becomes gameEnd_Platform and gameEnd_AT.
    /// </summary>
    private void LogGameParameters(string operation, string eventName)
    {
        DebugLog(operation);
        SendToPlatform(eventName + "_Platform", GetCurrParams());
        Attribution.LogAttributionRichEvent(eventName + "_AT", GetCurrParamsDic());
    }

    private bool LogProgressUnlessSent(string eventName)
    {
        if (FlagSet(eventName)) return false;
        LogGameProgressOnce(eventName);
        return true;
    }

    /// <summary>
    /// Sends the bare event with no parameters, and only to the platform.
    /// </summary>
    private static void LogPlatformOnce(string eventName)
    {
        if (FlagSet(eventName)) return;
        AnalyticsSinks.Platform(eventName, []);
        SetFlag(eventName);
    }
}
