using System.Globalization;
using System.Xml.Linq;
using Pyrrix.Server.Hosting;

namespace Pyrrix.Server.Push;

/// <summary>The only texts that one player can put on another's screen: the invitation of the game's own string tables.</summary>
internal sealed class InvitationTexts(ServerOptions options)
{
    private readonly Template[] templates = [.. Directory
        .EnumerateFiles(Path.Combine(options.ContentDirectory, "Resources", "InGameTranslations"), "*_strings.xml")
        .Select(ReadTemplate)];

    public bool Matches(string title, string message, string sender, string room) => templates.Any(template =>
        template.Title == title && template.GameTypes.Any(gameType =>
            string.Format(CultureInfo.InvariantCulture, template.Message, sender, gameType, room) == message));

    private static Template ReadTemplate(string file)
    {
        var texts = XDocument.Load(file).Descendants("string").ToDictionary(entry => (string)entry.Attribute("name")!, Text);
        var gameTypes = texts.Where(text => text.Key.StartsWith("game_type_", StringComparison.Ordinal)).Select(text => text.Value);

        // An invitation from a search result names no game type.
        return new Template(texts["invitation_title"], texts["invitation_msg"], ["", .. gameTypes]);
    }

    private static string Text(XElement entry) => entry.Value.Replace("\\\"", "\"").Replace("\\'", "'").Replace("&amp;", "&");

    private sealed record Template(string Title, string Message, string[] GameTypes);
}
