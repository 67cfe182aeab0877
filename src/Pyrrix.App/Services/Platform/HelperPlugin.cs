namespace Pyrrix.App.Services.Platform;

/// <summary>What the platform helper's native side calls: pages in the browser, the mail in the mail handler, the volume.</summary>
internal sealed class HelperPlugin
{
    private const string FallbackLanguage = "en";

    public static HelperPlugin Bind() => new();

    /// <summary>The addresses come from the settings and from downloads, so only web pages are opened.</summary>
    public void loadSite(string url) => Links.OpenWeb(url);

    public void openNorvaleSocialNetwork() => loadSite(AndroidPlatformHelper.NORVALE_SOCIAL_NETWORK_SITE.Address);

    public void openMailbox(string mailFilePath, string vntVersion, string supportMail, string appName)
    {
        var (subject, body) = ReadTemplate(mailFilePath);
        Links.Open(FeedbackMail.Address(supportMail, subject, body, appName, vntVersion), "mailto");
    }

    /// <summary>The audio output's level from 0 to 100; -1 without an audio device.</summary>
    public int getCurrentVolumeInfo() => World.Current.Host.AudioLevel is { } level ? (int)MathF.Round(level * 100) : -1;

    /// <summary>
    /// A missing or unreadable template gives way to the English one, and that to an empty mail: the player can always
    /// write to the support address.
    /// </summary>
    private static (string Subject, string Body) ReadTemplate(string mailFilePath)
    {
        var fallback = $"{PlatformHelper.MailFolder}/{FallbackLanguage}_strings_mail";
        foreach (var path in new[] { Path.ChangeExtension(mailFilePath, null), fallback }.Distinct())
        {
            if (Resources.LoadText(path) is { } text && FeedbackMail.ReadTemplate(path, text) is { } template) return template;
        }

        Log.Warning($"No mail template of \"{mailFilePath}\" can be read; the mail starts empty.");
        return ("", "");
    }
}
