namespace Pyrrix.App.Services.Platform;

/// <summary>The feedback mail as a mail address with its subject and body, for the system's mail handler.</summary>
public static class FeedbackMail
{
    /// <param name="subject">May name the app as {0}.</param>
    /// <param name="body">May name the app as {0}, its version as {1} and the ad library's as {2}.</param>
    public static string Address(string supportMail, string subject, string body, string appName, string vntVersion)
    {
        string Fill(string template) => template.Replace("{0}", appName).Replace("{1}", Device.AppVersion).Replace("{2}", vntVersion);
        // The address is kept readable: some handlers do not decode an escaped "@".
        var to = Uri.EscapeDataString(supportMail).Replace("%40", "@", StringComparison.Ordinal);
        return $"mailto:{to}?subject={Uri.EscapeDataString(Fill(subject))}&body={Uri.EscapeDataString(Fill(body))}";
    }
}
