namespace Pyrrix.App.Services.Documents;

/// <summary>
/// The two-letter codes that downloaded texts are keyed by, for the languages that hints and the recommended games
/// tell apart; every other language reads English.
/// </summary>
public static class LanguageCodes
{
    private static readonly Dictionary<string, string> ByName = new(StringComparer.Ordinal)
    {
        ["AFRIKAANS"] = "af",
        ["ARABIC"] = "ar",
        ["CHINESE"] = "zh",
        ["CHINESESIMPLIFIED"] = "zh",
        ["CHINESETRADITIONAL"] = "zh",
        ["DUTCH"] = "nl",
        ["FRENCH"] = "fr",
        ["GERMAN"] = "de",
        ["HUNGARIAN"] = "hu",
        ["ITALIAN"] = "it",
        ["JAPANESE"] = "ja",
        ["KOREAN"] = "ko",
        ["POLISH"] = "pl",
        ["PORTUGUESE"] = "pt",
        ["ROMANIAN"] = "ro",
        ["RUSSIAN"] = "ru",
        ["SPANISH"] = "es",
        ["SWEDISH"] = "sv",
        ["TURKISH"] = "tr",
    };

    private static readonly HashSet<string> Known = [.. ByName.Values];

    /// <summary>The code of a language name such as "German"; upper-cased and matched exactly. Empty is the system's.</summary>
    public static string OfName(string languageName) =>
        languageName.Length == 0 ? OfSystem() : ByName.GetValueOrDefault(languageName.ToUpperInvariant(), "en");

    /// <summary>The code of the system's language, which the platform gives as an ISO code.</summary>
    public static string OfSystem() => OfSystem(Device.Language);

    public static string OfSystem(string isoCode)
    {
        var code = isoCode.Split('-', '_')[0].ToLowerInvariant();
        return Known.Contains(code) ? code : "en";
    }
}
