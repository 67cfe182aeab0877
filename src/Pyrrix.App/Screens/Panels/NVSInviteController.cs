/*
 * Passes each invitation button on to the menus manager, which sets the link and calls the share
 * module. The handlers for the messaging apps also hand over ShowNoAppFoundMessage, for the case
 * that no app can take the message; mail and share have no such fallback. The translations are
 * applied again each time the screen is enabled.
 */
using Pyrrix.App.Screens.Audio;
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Screens.Panels;

/// <summary>The shared invite screen: one button for each way of sending an invitation.</summary>
public sealed class NVSInviteController : MenuBaseScript
{
    public new const string sceneName = "InviteScene";

    /// <summary>Shown when nothing on this computer could send the chosen message.</summary>
    public Node? noAppFoundMessage;

    public PanelDisplayBaseScript? resetPanelScript;
    public TranslationApplyScript? translationApplyScript;

    public override string GetSceneName() => sceneName;

    public static void ToStartScene() => NVSMenusManager.Instance.ToStartMenu();

    public static void ToLastScene() => NVSMenusManager.Instance.ToLastScene();

    public static void SendInviteMail()
    {
        // Logged before the send, so the click counts even when no message goes out.
        LogClick(InviteFriendClick.EMAIL_BTN);
        NVSMenusManager.Instance.SendInviteMail();
    }

    /// <summary>
    /// Unlike the other ways of sending, this one logs no click.
    /// </summary>
    public static void SendShareMessage() => NVSMenusManager.Instance.SendShareMessage();

    public void SendTwitterMessage()
    {
        LogClick(InviteFriendClick.TWITTER_BTN);
        NVSMenusManager.Instance.SendTwitterMessage(ShowNoAppFoundMessage);
    }

    public void SendWhatsAppMessage()
    {
        LogClick(InviteFriendClick.WHATSAPP_BTN);
        NVSMenusManager.Instance.SendWhatsAppMessage(ShowNoAppFoundMessage);
    }

    public void SendIMessage()
    {
        LogClick(InviteFriendClick.IMESSAGE_BTN);
        NVSMenusManager.Instance.SendIMessage(ShowNoAppFoundMessage);
    }

    public void SendTelegramMessage()
    {
        LogClick(InviteFriendClick.TELEGRAM_BTN);
        NVSMenusManager.Instance.SendTelegram(ShowNoAppFoundMessage);
    }

    public void SendKakaoMessage()
    {
        LogClick(InviteFriendClick.KAKAO_BTN);
        NVSMenusManager.Instance.SendKakao(ShowNoAppFoundMessage);
    }

    public void ShowNoAppFoundMessage()
    {
        // Works without an audio manager or a message node. Nothing in this class hides the
        // message again.
        AudioManager.instance?.PlayReleaseSound();
        noAppFoundMessage?.Active = true;
    }

    public void ShowResetPanel() => resetPanelScript?.SetVisibleState(true);

    /// <summary>A developer's aid: values 0 to 4 open one of the test pages, others nothing.</summary>
    public static void SendDebugMail(int debugValue)
    {
        var pages = AppSettings.Current.debugPages;
        // Pages are opened by their position in the list, so a value past the end of a shorter
        // list is ignored too: with three pages, 3 does nothing.
        if (debugValue >= 0 && debugValue < pages.Count) pages[debugValue].Open();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        translationApplyScript?.ApplyTranslations();
    }

    /// <summary>
    /// Without an analytics service the click is dropped and the send still goes on.
    /// </summary>
    private static void LogClick(InviteFriendClick click) => OptionalServices.Analytics?.LogInviteFriendClick(click);
}
