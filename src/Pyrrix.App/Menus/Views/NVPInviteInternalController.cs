/*
 * Sharing buttons are turned into calls on NVSMenusManager, with an analytics record for the mail
 * and the five messengers. The messenger methods run through Send, which logs the button and
 * passes ShowNoAppFoundMessage along as a callback. Each time the view is enabled, the sharing
 * service is given the language again and the texts are translated.
 */
using Pyrrix.App.Screens.Base;
using Pyrrix.App.Screens.Popups;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Screens;
using Pyrrix.App.Screens.Audio;

namespace Pyrrix.App.Menus.Views;

/// <summary>Sharing the game: by mail, on the social network and through five messengers.</summary>
public sealed class NVPInviteInternalController : MenuBaseScript
{
    public new const string sceneName = "InviteScene";

    public Node? noAppFoundMessage;
    public PanelDisplayBaseScript? noAppPopUpScript;
    public TranslationApplyScript? translationApplyScript;

    public static string HostObjectName => HostNames.Of<NVPInviteInternalController>();

    public static NVPInviteInternalController? FindInstance() => HostNames.Find<NVPInviteInternalController>();

    public static void Load() => HostNames.Load(sceneName);

    private static NVSMenusManager Menus => NVSMenusManager.Instance;

    public override string GetSceneName() => sceneName;

    /// <summary>
    /// Mail logs its own click instead of using Send, because SendInviteMail is called without the
    /// callback that Send supplies.
    /// </summary>
    public void SendInviteMail()
    {
        OptionalServices.Analytics?.LogInviteFriendClick(InviteFriendClick.EMAIL_BTN);
        Menus.SendInviteMail();
    }

    public void SendShareMessage() => Menus.SendShareMessage();

    public void SendTwitterMessage() => Send(InviteFriendClick.TWITTER_BTN, Menus.SendTwitterMessage);

    public void SendWhatsAppMessage() => Send(InviteFriendClick.WHATSAPP_BTN, Menus.SendWhatsAppMessage);

    public void SendIMessage() => Send(InviteFriendClick.IMESSAGE_BTN, Menus.SendIMessage);

    public void SendTelegramMessage() => Send(InviteFriendClick.TELEGRAM_BTN, Menus.SendTelegram);

    public void SendKakaoMessage() => Send(InviteFriendClick.KAKAO_BTN, Menus.SendKakao);

    /// <summary>
    /// This is the callback given to the messenger calls. It plays the release sound and switches
    /// on the message node before showing the pop-up, whereas ShowNoAppPopUp shows the pop-up
    /// alone.
    /// </summary>
    public void ShowNoAppFoundMessage()
    {
        AudioManager.instance?.PlayReleaseSound();
        noAppFoundMessage?.Active = true;
        noAppPopUpScript?.SetVisibleState(true);
    }

    public void ShowNoAppPopUp() => noAppPopUpScript?.SetVisibleState(true);

    public void ToStartScene() => Menus.ToStartMenu();

    public void ToLastScene() => Menus.ToLastScene();

    /// <summary>Opens one of the five share pages, for trying them out; other values open nothing.</summary>
    public void SendDebugMail(int debugValue)
    {
        // The value becomes the last segment of the address: 3 opens share/debug/3, while -1 and 5
        // fail the range test.
        if (debugValue is >= 0 and < 5) Links.OpenWeb(new Link($"share/debug/{debugValue}").Address);
    }

    public void InitVars() { }

    public void UpdateTranslationStrings() { }

    public void UpdateTextLabels() { }

    protected override void OnCreate() => HostNames.Record(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        var language = LanguageManager.Instance.GetGameLanguage(GameLanguages.AUTO);
        // The language is looked up at each enable, so a change made while the view was disabled
        // reaches the sharing service when it comes back.
        OptionalServices.Sharing?.ReInitLanguageValues(language);
        translationApplyScript?.UpdateFieldsAndApplyTranslations();
    }

    /// <summary>
    /// The click is logged before the send starts, so it counts button presses and not messages
    /// delivered. Without an analytics service the message is still sent.
    /// </summary>
    private void Send(InviteFriendClick button, Action<Action?> send)
    {
        OptionalServices.Analytics?.LogInviteFriendClick(button);
        send(ShowNoAppFoundMessage);
    }
}
