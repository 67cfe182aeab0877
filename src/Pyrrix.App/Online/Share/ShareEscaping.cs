using System.Net;
using System.Text;
using Pyrrix.App.Screens.Buttons;

namespace Pyrrix.App.Online.Share;

/// <summary>How a finished text is put into a link. All three work on the text's UTF-8 bytes.</summary>
public static class ShareEscaping
{
    // Characters that may stand in a link as they are. "&", "#", "?" and "+" are escaped although a link may hold them:
    // they would end the text, start a fragment or a query, or be read as a space.
    private const string KeptInLinks = "-._~!$'()*,;=:@/";

    /// <summary>Form encoding: a space becomes "+".</summary>
    public static string Query(string text) => WebUtility.UrlEncode(text);

    /// <summary>Form encoding with every space as "%20", which mail programs read as a space.</summary>
    public static string Mail(string text) => LinkButton.MyEscapeURL(text);

    /// <summary>Escapes only what a link cannot carry; a slash stays a slash, a space becomes "%20".</summary>
    public static string Uri(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || KeptInLinks.Contains(c, StringComparison.Ordinal)) escaped.Append(c);
            else escaped.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }

        return escaped.ToString();
    }
}
