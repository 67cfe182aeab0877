namespace Pyrrix.App.Online.Share;

// Sending a finished text by mail, on the social network and to the web channels.
public sealed partial class SocialScript
{
    private readonly WebShareLink socialNetwork = new();

    public void SendInviteMailPreFilled(ShareMethod messageType) =>
        SendInviteMail(GetLangString(MailTitleKey(messageType)), GetLangString(MailBodyKey(messageType)), "");

    public void SendInviteMail(string inviteMailSubject, string inviteMailBody, string inviteMailRecipments)
    {
        Log.Info($"SendInviteMail called with inviteMailSubject = {inviteMailSubject}, inviteMailBody = {inviteMailBody}, inviteMailRecipments = {inviteMailRecipments}");
        SendEmail(ApplyAllRegex(inviteMailSubject), ApplyAllRegex(inviteMailBody), inviteMailRecipments);
    }

    /// <summary>The receiver is escaped too, so that it cannot add a subject or a body of its own.</summary>
    public void SendEmail(string subject, string body, string receiver)
    {
        Log.Info($"SendEmail called with subject = {subject}, body = {body}, receiver = {receiver}");
        var (escapedSubject, escapedBody) = (ShareEscaping.Mail(subject), ShareEscaping.Mail(body));
        Log.Info($"SendEmail, just before calling OpenUrl with subject = {escapedSubject}, body = {escapedBody}, receiver = {receiver}");
        Links.Open($"mailto:{ShareEscaping.Uri(receiver)}?subject={escapedSubject}&body={escapedBody}", "mailto");
    }

    public void SocialNetworkSendShareMessagePreFilled(ShareMethod messageType) =>
        SocialNetworkSendShareMessage(GetLangString(MailTitleKey(messageType)), GetLangString(SocialNetworkKey(messageType)));

    /// <summary>Shares nothing, and says nothing, while the share page or one of the two links is unusable.</summary>
    public void SocialNetworkSendShareMessage(string shareTitle, string shareBody)
    {
        if (!socialNetwork.IsInitialized) socialNetwork.Init();
        var text = ApplyAllRegex(shareBody);
        var title = ApplyAllRegex(shareTitle);
        if (!socialNetwork.IsInitialized) return;
        if (!Uri.TryCreate(settings.gameSite, UriKind.Absolute, out var content)) return;
        if (!Uri.TryCreate(settings.gameIconAdress?.Address, UriKind.Absolute, out var photo)) return;
        socialNetwork.ShareLink(content, title, text, photo);
    }

    /// <summary>The no-app action and the picture are not used: a web page always opens.</summary>
    public void SendTwitterMessagePreFilled(ShareMethod messageType, Action? noAppFoundAction, Sprite? image) =>
        SendTwitterMessage(GetLangString(TwitterKey(messageType)), noAppFoundAction);

    public void SendTwitterMessage(string message, Action? noAppFoundAction) =>
        Run(OpenWebChannel(message, settings.twitterLink, ShareEscaping.Query, "SocialScript.TryOpenTwitterUrl attempting to open url: "));

    public void SendKakaoPreFilled(ShareMethod messageType, Action? noAppAction) => SendKakao(GetLangString(IMessageKey(messageType)), noAppAction);

    public void SendKakao(string message, Action? noAppAction) =>
        Run(OpenWebChannel(message, settings.kakaoLink, ShareEscaping.Uri, "SocialScript.TryOpenKakao Attempting to call url: "));

    public void SendIMessagePreFilled(ShareMethod messageType, Action? noAppAction) =>
        SendIMessage(GetLangString(IMessageKey(messageType)), noAppAction);

    /// <summary>This computer sends no phone messages: the text is prepared and the no-app action runs.</summary>
    public void SendIMessage(string message, Action? noAppAction)
    {
        Log.Info("SocialScript.SendIMEssage called.");
        _ = ApplyAllRegex(message);
        noAppAction?.Invoke();
    }

    public static string MyEscapeURL(string url) => ShareEscaping.Mail(url);

    private IEnumerator<Wait> OpenWebChannel(string message, Link prefix, Func<string, string> escape, string logLine)
    {
        var link = prefix.Address + escape(ApplyAllRegex(message));
        Log.Info(logLine + link);
        Links.OpenWeb(link);
        yield return Wait.NextFrame;
    }
}
