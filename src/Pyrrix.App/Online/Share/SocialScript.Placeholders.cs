using System.Globalization;

namespace Pyrrix.App.Online.Share;

// The tokens of the share texts and what replaces them.
public sealed partial class SocialScript
{
    /// <summary>The opponent's name while no game has named one.</summary>
    public const string DefaultOpponentName = "Opponent";

    /// <summary>Leaves the rank token alone: nothing fills it.</summary>
    public string ApplyAllRegex(string source)
    {
        source = ApplyAppName(source);
        source = ApplyLanguagesNr(source);
        source = ApplyLanguagesList(source);
        source = ApplyNorvaleSite(source);
        source = ApplyGameSite(source);
        source = ApplyUsername(source);
        return ApplyOpponentName(source);
    }

    public string ApplyAppName(string source) =>
        ApplyAllLetterSizes(source, settings.appNameRegex, settings.appName.Length > 0 ? settings.appName : Device.ProductName);

    public string ApplyLanguagesNr(string source) =>
        ApplyAllLetterSizes(source, settings.languagesNrRegex, settings.supportedLanguagesNr.ToString(CultureInfo.InvariantCulture));

    public string ApplyLanguagesList(string source) => ApplyAllLetterSizes(source, settings.languagesListRegex, settings.languagesList);

    public string ApplyNorvaleSite(string source) => ApplyAllLetterSizes(source, settings.norvaleSiteRegex, settings.norvaleSite.Address);

    public string ApplyGameSite(string source) => ApplyAllLetterSizes(source, settings.gameSiteRegex, settings.gameSite);

    /// <summary>Without a name of the player's own, the computer's name is used, and kept.</summary>
    public string ApplyUsername(string source)
    {
        if (settings.playerName.Length == 0) settings.playerName = Device.Name;
        return ApplyAllLetterSizes(source, settings.usernameRegex, settings.playerName);
    }

    public string ApplyOpponentName(string source)
    {
        if (settings.opponentName.Length == 0) settings.opponentName = DefaultOpponentName;
        return ApplyAllLetterSizes(source, settings.opponentNameRegex, settings.opponentName);
    }

    /// <summary>The token as written, in capitals and in lower case; other mixed casings stay.</summary>
    public static string ApplyAllLetterSizes(string source, string fromText, string toText)
    {
        if (fromText.Length == 0) return source;
        return source
            .Replace(fromText, toText, StringComparison.Ordinal)
            .Replace(fromText.ToUpperInvariant(), toText, StringComparison.Ordinal)
            .Replace(fromText.ToLowerInvariant(), toText, StringComparison.Ordinal);
    }

    public static string TurnSlashToBr(string value) =>
        value.Replace("\\n", "<br>", StringComparison.Ordinal).Replace("\\r", "<br>", StringComparison.Ordinal);

    public static string TurnNewLineToBr(string value) => value.Replace(Environment.NewLine, "<br>", StringComparison.Ordinal);

    public static bool DoesFileExist(string path) => File.Exists(path);
}
