/*
 * Builds invitation arguments from the translation file of the chosen language, filling its
 * message with the sender, the game type's text and the room.
 */
using System.Globalization;
using System.Xml.Linq;
using Pyrrix.Protocol.Services;

namespace Pyrrix.Server.Tests.Support;

/// <summary>An invitation worded as the game words it, in any of its languages.</summary>
public static class InvitationText
{
    public static InvitationArguments For(Player to, string sender, string room, string language = "en", string? gameTypeKey = null)
    {
        var table = XDocument.Load(Path.Combine(AppContext.BaseDirectory, $"Content/Resources/InGameTranslations/{language}_strings.xml"));
        // A null or unknown key gives an empty text, while a name that occurs twice makes
        // SingleOrDefault throw.
        string Text(string? key) => table.Descendants().SingleOrDefault(entry => entry.Attribute("name")?.Value == (key ?? ""))?.Value ?? "";

        var message = string.Format(CultureInfo.InvariantCulture, Text("invitation_msg"), sender, Text(gameTypeKey), room);
        return new InvitationArguments(to.Id, Text("invitation_title"), message, $$"""{"roomName":"{{room}}"}""");
    }
}
