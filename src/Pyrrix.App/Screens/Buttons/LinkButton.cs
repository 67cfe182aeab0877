using System.Net;

namespace Pyrrix.App.Screens.Buttons;

/// <summary>Shows an address and opens it as a web page or as a mail that is already filled in.</summary>
public sealed class LinkButton : Component
{
    public Label? text;
    public TranslationApplyScript? translator;
    public string address = AppSettings.Current.supportMail;
    public string mailSubject = "";
    public string mailBody = "";

    /// <summary>Takes the support address of the current language from the platform.</summary>
    public bool supportMailIsEnabled;

    /// <summary>Form encoding, but with every space as "%20": mail programs show a plus sign as it stands.</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    public void Refresh()
    {
        if (supportMailIsEnabled && OptionalServices.Platform is { } platform) address = platform.GetSupportMail();
        text?.Text = address;
        translator?.UpdateFieldsAndApplyTranslations();
    }

    /// <summary>Only web and mail addresses: the address may have been downloaded, and a file address would start a program.</summary>
    public void OpenSite() => Links.OpenWebOrMail(address);

    public void SendEmail() => SendEmail(address, mailSubject, mailBody);

    public void SendEmail(string email, string subject, string body) =>
        Links.Open($"mailto:{email}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}", "mailto");

    protected override void OnStart()
    {
        text ??= Node.Get<Label>();
        Refresh();
    }

    protected override void OnEnable() => NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Refresh);

    protected override void OnDisable() => NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, Refresh);
}
