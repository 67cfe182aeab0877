using System.Xml;
using System.Xml.Linq;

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

    /// <summary>The subject and body of a template file; null, with an error, when it is not well-formed.</summary>
    /// <remarks>A name given twice keeps its first text.</remarks>
    public static (string Subject, string Body)? ReadTemplate(string path, string text)
    {
        var strings = new Dictionary<string, string>();
        try
        {
            foreach (var element in XDocument.Parse(text).Root?.Elements("string") ?? [])
            {
                strings.TryAdd((string?)element.Attribute("name") ?? "", element.Value);
            }
        }
        catch (XmlException error)
        {
            Log.Error($"The mail template \"{path}\" is not well-formed XML: {error.Message}");
            return null;
        }

        return (strings.GetValueOrDefault("mail_subject", ""), strings.GetValueOrDefault("mail_body", ""));
    }
}
