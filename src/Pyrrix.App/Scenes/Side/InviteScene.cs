/*
 * Builds the invite screen while it is still inactive and switches it on as the last step, so that
 * the translator, the controller and the buttons wake up together. One NVSInviteController answers
 * the buttons, through static methods for mail and share and through the instance for the rest.
 * SideScreens supplies the background, the titled column and the back button.
 */
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Panels;
using static Pyrrix.App.Foundation.Localisation.LanguageKeyConstants;

namespace Pyrrix.App.Scenes.Side;

/// <summary>The framework's own invite screen: one button for each way of sending an invitation.</summary>
public static class InviteScene
{
    public static void Build()
    {
        var screen = SideScreens.Screen("InviteScreen");
        var translator = screen.Add(new TranslationApplyScript());
        var invite = new NVSInviteController { translationApplyScript = translator };
        var column = SideScreens.Column(screen, INVITE_FRIENDS_KEY, translator);
        SideScreens.Button(column, translator, "Mail", EMAIL_KEY, NVSInviteController.SendInviteMail, main: true);
        SideScreens.Button(column, translator, "Share", SHARE_KEY, NVSInviteController.SendShareMessage);
        SideScreens.Button(column, translator, "Twitter", "invite_twitter_btn", invite.SendTwitterMessage);
        SideScreens.Button(column, translator, "WhatsApp", "invite_whatsapp_btn", invite.SendWhatsAppMessage);
        SideScreens.Button(column, translator, "IMessage", "invite_imessage_btn", invite.SendIMessage);
        SideScreens.Button(column, translator, "Telegram", "invite_telegram_btn", invite.SendTelegramMessage);
        SideScreens.Button(column, translator, "KakaoTalk", "invite_kakao_btn", invite.SendKakaoMessage);
        var message = column.Body("NoApp", "", muted: true);
        translator.Translate(message, "no_app_found");
        // Hidden from the start. The controller receives the node rather than the label, so it can
        // switch the whole line on and off.
        message.Node.Active = false;
        invite.noAppFoundMessage = message.Node;
        screen.Add(invite);
        // Must run before the screen goes active: the menu base subscribes the back action in
        // OnEnable, and only if applyBackButtonAction is already set.
        SideScreens.Back(screen, invite, NVSInviteController.ToLastScene);
        screen.Active = true;
    }
}
