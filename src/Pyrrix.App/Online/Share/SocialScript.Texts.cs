namespace Pyrrix.App.Online.Share;

// The text keys of each channel and occasion.
public sealed partial class SocialScript
{
    public static string MailTitleKey(ShareMethod method) => Key("mail_title", method);

    public static string MailBodyKey(ShareMethod method) => Key("mail_body", method);

    public static string SocialNetworkKey(ShareMethod method) => Key("sn_share", method);

    public static string TwitterKey(ShareMethod method) => Key("twitter", method);

    public static string WhatsAppKey(ShareMethod method) => Key("whatsapp", method);

    /// <summary>KakaoTalk shares the iMessage texts.</summary>
    public static string IMessageKey(ShareMethod method) => Key("imessage", method);

    public static string TelegramKey(ShareMethod method) => Key("telegram", method);

    public static string LineKey(ShareMethod method) => Key("line", method);

    /// <summary>An occasion outside the four known ones shares the generic texts.</summary>
    private static string Key(string channel, ShareMethod method) => channel + method switch
    {
        ShareMethod.STATISTICS => "_stats",
        ShareMethod.SUMMUP_OFFLINE => "_result_offline",
        ShareMethod.SUMMUP_ONLINE => "_result_online",
        _ => "_generic",
    };
}
