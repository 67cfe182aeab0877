namespace Pyrrix.App.Foundation.Seams;

/// <summary>The share button that was used. The member's name is what the dashboards see.</summary>
public enum InviteFriendClick
{
    EMAIL_BTN,
    SOCIAL_NETWORK_INVITE_FRIEND_BTN,
    SOCIAL_NETWORK_SHARE_POST_BTN,
    TWITTER_BTN,
    INSTAGRAM_BTN,
    WHATSAPP_BTN,
    IMESSAGE_BTN,
    LINE_BTN,
    TELEGRAM_BTN,
    KAKAO_BTN,
}

/// <summary>What the game reports to the analytics hub, which reads the current game's parameters by itself.</summary>
public interface IAnalytics
{
    void LogGameStart();
    void LogGameEnd();
    void LogGameLeave();
    void LogOnlineQuickGameStart();
    void LogCustomGameStarted();
    void LogGameStartBots(IReadOnlyList<string> botNames);

    void LogRoomSkinChange();
    void LogThemeChange();
    void LogCardSkinChange();
    void LogProfileChange();
    void LogAvatarChange();

    void LogSettingScreenOpen();
    void LogRulesScreenOpen();
    void LogFirstLaunchRules();
    void LogInviteFriendClick(InviteFriendClick invitationRequestType);
    void LogRecommendedGameClick(string appName);
    void LogRTGStarsRate(int rateStars, int minAcceptableRate);
    void LogInternalPushPermissionGiven(bool given);
}
