/*
 * Gives the menu screens one object through which they switch scenes, open web pages and send
 * invitations. Screens reach it through Instance, which makes the manager on first use and keeps
 * one per world; OnCreate registers a manager that a scene brings along, or discards it when
 * another is registered. Scene switches go to the scene loader, and web pages are opened from
 * links in the app settings. The send methods go through UpdateSocialValues, which sets the link
 * before the share module is asked to send. Mailbox, rating, achievements and sharing are optional
 * services, and their calls are skipped when the service is absent.
 */
using Pyrrix.App.Screens.Loading;

namespace Pyrrix.App.Screens;

/// <summary>The menus' switchboard for what belongs to no single screen: scene switches, web pages, feedback and sharing.</summary>
public sealed class NVSMenusManager : Component
{
    private static readonly PerWorld<NVSMenusManager?> registered = new();

    /// <summary>
    /// Read from the current settings at each use, as are the links below, so nothing here needs
    /// refreshing when the settings change.
    /// </summary>
    public static Link USAGE_RULES_URL => AppSettings.Current.usageRules;

    public static Link PRIVACY_POLICY_URL => AppSettings.Current.privacyPolicy;

    public static Link GAME_SOCIAL_NETWORK_URL => AppSettings.Current.gameSite;

    public static Link GAME_NOT_SOCIAL_NETWORK_URL => AppSettings.Current.gameShortLink;

    public static Link RATE_GAME_URL => AppSettings.Current.rateGame;

    /// <summary>It goes with the scene that holds it, and is made again when it is next asked for.</summary>
    public static NVSMenusManager Instance => registered.Value ??= new Node(nameof(NVSMenusManager)).Add<NVSMenusManager>();

    /// <summary>
    /// Looked up at the first read and then kept for the life of this manager.
    /// </summary>
    public NVSSceneLoader sceneLoader => field ??= NVSSceneLoader.Required;

    public void ToLastScene() => sceneLoader.SwitchToLastScene();

    public void ToStartMenu() => sceneLoader.SwitchToScene(SceneNames.OlderStartMenu);

    public void ToNewStartMenuScene() => sceneLoader.SwitchToScene(SceneNames.Menus);

    public void ToGameScene() => sceneLoader.SwitchToScene(SceneNames.Game);

    public void ToTestGameScene() => sceneLoader.SwitchToScene(SceneNames.TestGame);

    public void ToAboutScene() => sceneLoader.SwitchToScene(SceneNames.About);

    public void ToInviteScene() => sceneLoader.SwitchToScene(SceneNames.Invite);

    public void ToPrivacyPolicySite() => PRIVACY_POLICY_URL.Open();

    public void ToUsageRulesSite() => USAGE_RULES_URL.Open();

    public void OpenRateThisGameSite() => RATE_GAME_URL.Open();

    public void SendFeedbackMail() => OptionalServices.Platform?.OpenMailbox();

    public void OnUserRated() => OptionalServices.Rating?.OnUserRated();

    public void ShowAchievements() => OptionalServices.Achievements?.ShowAchievementsList();

    public void OnEscPressed(Button? backButton) => backButton?.Clicked.Invoke();

    /// <summary>Chooses the link that the next message carries. Answers the share module, when there is one.</summary>
    public ISharing? UpdateSocialValues(bool updateForSocialNetwork)
    {
        if (OptionalServices.Sharing is not { } sharing)
        {
            Log.Error("UpdateSocialValues called, but SocialScript.Instance is null! How could this happen?!");
            return null;
        }

        // The address stays in the share module until the next call, so each send sets it anew:
        // SendShareMessage passes true and gets the address of gameSite, while SendTwitterMessage
        // passes false and gets that of gameShortLink.
        sharing.gameSite = (updateForSocialNetwork ? GAME_SOCIAL_NETWORK_URL : GAME_NOT_SOCIAL_NETWORK_URL).Address;
        Log.Info($"UpdateSocialVars called! Set gameSite to {sharing.gameSite}!");
        return sharing;
    }

    public void SendInviteMail() => UpdateSocialValues(false)?.SendInviteMailPreFilled(ShareMethod.NORMAL);

    public void SendInviteMail(string mailSubject, string mailBody, string mailRecipments) =>
        UpdateSocialValues(false)?.SendInviteMail(mailSubject, mailBody, mailRecipments);

    public void SendShareMessage() => UpdateSocialValues(true)?.SocialNetworkSendShareMessagePreFilled(ShareMethod.NORMAL);

    public void SendTwitterMessage(Action? noAppAction) =>
        UpdateSocialValues(false)?.SendTwitterMessagePreFilled(ShareMethod.NORMAL, noAppAction, null);

    public void SendWhatsAppMessage(Action? noAppAction) =>
        UpdateSocialValues(false)?.SendWhatsAppMessagePreFilled(ShareMethod.NORMAL, noAppAction);

    public void SendIMessage(Action? noAppAction) => UpdateSocialValues(false)?.SendIMessagePreFilled(ShareMethod.NORMAL, noAppAction);

    public void SendTelegram(Action? noAppAction) => UpdateSocialValues(false)?.SendTelegramPreFilled(ShareMethod.NORMAL, noAppAction);

    public void SendKakao(Action? noAppAction) => UpdateSocialValues(false)?.SendKakaoPreFilled(ShareMethod.NORMAL, noAppAction);

    protected override void OnCreate()
    {
        // The first manager of a world takes the place and leaves its parent, so it does not hang
        // under another node. A later one destroys its own node, with whatever else is on it.
        if ((registered.Value ??= this) == this) Node.SetParent(null);
        else Node.Destroy();
    }
}
