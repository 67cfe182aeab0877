namespace Pyrrix.App.Foundation.Seams;

/// <summary>The occasion of a share, which chooses its texts.</summary>
public enum ShareMethod { NORMAL, STATISTICS, SUMMUP_OFFLINE, SUMMUP_ONLINE }

/// <summary>What the menus ask of the share module. A no-app action runs when nothing could open the message.</summary>
public interface ISharing
{
    /// <summary>The link that the share texts carry.</summary>
    string gameSite { get; set; }

    void ReInitLanguageValues(DeviceLanguage language);

    void SendInviteMail(string inviteMailSubject, string inviteMailBody, string inviteMailRecipments);
    void SendInviteMailPreFilled(ShareMethod messageType);
    void SocialNetworkSendShareMessagePreFilled(ShareMethod messageType);
    void SendTwitterMessagePreFilled(ShareMethod messageType, Action? noAppFoundAction, Sprite? image);
    void SendWhatsAppMessagePreFilled(ShareMethod messageType, Action? noWhatsAppAction);
    void SendIMessagePreFilled(ShareMethod messageType, Action? noAppAction);
    void SendTelegramPreFilled(ShareMethod messageType, Action? noAppAction);
    void SendKakaoPreFilled(ShareMethod messageType, Action? noAppAction);
}
