namespace Pyrrix.App.Online.Share;

// The text keys of each channel and occasion.
public sealed partial class SocialScript
{
    public static string MailTitleKey(ShareMethod method) => Key("mail_title", method);

    public static string MailBodyKey(ShareMethod method) => Key("mail_body", method);

    public static string SocialNetworkKey(ShareMethod method) => Key("sn_share", method);

    public static string MicroblogKey(ShareMethod method) => Key("microblog", method);

    public static string ChatterKey(ShareMethod method) => Key("chatter", method);

    /// <summary>The parlor shares the phone-message texts.</summary>
    public static string TextMessageKey(ShareMethod method) => Key("textmessage", method);

    public static string CourierKey(ShareMethod method) => Key("courier", method);

    public static string TandemKey(ShareMethod method) => Key("tandem", method);

    /// <summary>An occasion outside the four known ones shares the generic texts.</summary>
    private static string Key(string channel, ShareMethod method) => channel + method switch
    {
        ShareMethod.STATISTICS => "_stats",
        ShareMethod.SUMMUP_OFFLINE => "_result_offline",
        ShareMethod.SUMMUP_ONLINE => "_result_online",
        _ => "_generic",
    };
}
