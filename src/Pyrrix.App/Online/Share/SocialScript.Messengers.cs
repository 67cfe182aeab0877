namespace Pyrrix.App.Online.Share;

// The messengers, reached by their own link schemes. A messenger that is there takes the focus when it opens.
public sealed partial class SocialScript
{
    /// <summary>How long a messenger has to take the focus before it counts as missing.</summary>
    public const float AppSwitchSeconds = 0.5f;

    public bool leftApp;

    public void SendWhatsAppMessagePreFilled(ShareMethod messageType, Action? noWhatsAppAction) =>
        SendWhatsAppMessage(GetLangString(WhatsAppKey(messageType)), noWhatsAppAction);

    public void SendWhatsAppMessage(string message, Action? noAppAction) =>
        Run(OpenMessenger(message, settings.whatsAppLink, ShareEscaping.Query, null, noAppAction));

    public void SendTelegramPreFilled(ShareMethod messageType, Action? noAppAction) => SendTelegram(GetLangString(TelegramKey(messageType)), noAppAction);

    public void SendTelegram(string message, Action? noAppAction) =>
        Run(OpenMessenger(message, settings.telegramLink, ShareEscaping.Query, "SocialScript.TryOpenTelegram Attempting to call url: ", noAppAction));

    public void SendLinePreFilled(ShareMethod messageType, Action? noAppAction) => SendLine(GetLangString(LineKey(messageType)), noAppAction);

    public void SendLine(string message, Action? noAppAction) =>
        Run(OpenMessenger(message, settings.lineLink, ShareEscaping.Uri, "SocialScript.TryOpenLine Attempting to call url: ", noAppAction));

    /// <summary>Whether this computer has a program for a messenger's link scheme, such as "whatsapp".</summary>
    public static bool IsAppInstalled(string scheme)
    {
        Log.Info("IsAppInstalled");
        return Links.HasHandler(scheme);
    }

    protected override void OnFocus(bool focused) => leftApp = true;

    protected override void OnPause(bool paused) => leftApp = true;

    /// <summary>When the system reports that it opened the link, the messenger is there and no check is needed.</summary>
    /// <param name="logLine">Starts the line that logs the link, for the channels that log one.</param>
    private IEnumerator<Wait> OpenMessenger(string message, string prefix, Func<string, string> escape, string? logLine, Action? noAppAction)
    {
        var link = prefix + escape(ApplyAllRegex(message));
        if (logLine is not null) Log.Info(logLine + link);
        leftApp = false;
        if (Links.TryOpen(link, prefix.Split(':')[0]) == true) yield break;
        yield return Wait.RealSeconds(AppSwitchSeconds);
        if (!leftApp) noAppAction?.Invoke();
    }
}
