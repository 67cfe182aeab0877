/*
 * Picks the share language, loads its XML table into socialTranslationsDict and looks texts up
 * there by key. ReInitLanguageValues empties the dictionary, then LoadLanguageFile derives the
 * path from GetCountryCode and fills it again. A key that is not there is logged and gives an
 * empty text or the caller's default, so lookups do not fail after an unsuccessful load. The field
 * gameLanguage may be AUTO, which is resolved against the device's language on each request.
 */
using System.Xml;
using System.Xml.Linq;
using static Pyrrix.App.Foundation.Localisation.LanguageManager;

namespace Pyrrix.App.Online.Share;

// Which table of share texts is loaded, and looking texts up in it.
public sealed partial class SocialScript
{
    public const string TablesFolder = "SocialTranslations";

    /// <summary>
    /// Holds every GameLanguages value but AUTO, so code that indexes it must resolve AUTO first. A
    /// value added to the enum needs an entry here, or GetCountryCode throws for it.
    /// </summary>
    private static readonly Dictionary<GameLanguages, (string Code, DeviceLanguage Language)> Languages = new()
    {
        [GameLanguages.CHINESE] = ("zh-rCN", DeviceLanguage.Chinese),
        [GameLanguages.DUTCH] = ("nl", DeviceLanguage.Dutch),
        [GameLanguages.ENGLISH] = ("en", DeviceLanguage.English),
        [GameLanguages.FRENCH] = ("fr", DeviceLanguage.French),
        [GameLanguages.GERMAN] = ("de", DeviceLanguage.German),
        [GameLanguages.INDONESIAN] = ("id", DeviceLanguage.Indonesian),
        [GameLanguages.ITALIAN] = ("it", DeviceLanguage.Italian),
        [GameLanguages.JAPANESE] = ("ja", DeviceLanguage.Japanese),
        [GameLanguages.KOREAN] = ("ko", DeviceLanguage.Korean),
        [GameLanguages.POLISH] = ("pl", DeviceLanguage.Polish),
        [GameLanguages.PORTUGUESE] = ("pt", DeviceLanguage.Portuguese),
        [GameLanguages.RUSSIAN] = ("ru", DeviceLanguage.Russian),
        [GameLanguages.SPANISH] = ("es", DeviceLanguage.Spanish),
        [GameLanguages.THAI] = ("th", DeviceLanguage.Thai),
        [GameLanguages.TURKISH] = ("tr", DeviceLanguage.Turkish),
    };

    public enum GameLanguages
    {
        AUTO, CHINESE, DUTCH, ENGLISH, FRENCH, GERMAN, INDONESIAN, ITALIAN, JAPANESE, KOREAN, POLISH, PORTUGUESE, RUSSIAN, SPANISH, THAI, TURKISH,
    }

    public void ReInitLanguageValues()
    {
        // A fresh dictionary, so that no text of the previous language survives when the new table
        // lacks a key or fails to load.
        socialTranslationsDict = [];
        LoadLanguageFile();
    }

    public void ReInitLanguageValues(DeviceLanguage language)
    {
        // The result is never AUTO, so from here on the device's language no longer decides which
        // table is loaded.
        gameLanguage = GetGameLangauge(language);
        ReInitLanguageValues();
    }

    /// <summary>Every language without a table of its own shares in English.</summary>
    public static GameLanguages GetGameLangauge(DeviceLanguage language)
    {
        foreach (var (game, entry) in Languages)
        {
            if (entry.Language == language) return game;
        }

        return GameLanguages.ENGLISH;
    }

    /// <summary>
    /// Under AUTO this is the device's own language, even one without a table, for which
    /// GetCountryCode gives "en".
    /// </summary>
    public DeviceLanguage GetGameLanguage() =>
        Languages.TryGetValue(gameLanguage, out var entry) ? entry.Language : DeviceLanguages.Current;

    public string GetCountryCode()
    {
        var language = gameLanguage == GameLanguages.AUTO ? GetGameLangauge(DeviceLanguages.Current) : gameLanguage;
        return Languages[language].Code;
    }

    public string GetLangString(string key)
    {
        if (socialTranslationsDict.TryGetValue(key, out var text)) return text;
        Log.Info($"GetLangString method failed for key: {key}. Empty string is used");
        return "";
    }

    public string GetLangStringWithDefault(string key, string defaultValue)
    {
        if (socialTranslationsDict.TryGetValue(key, out var text)) return text;
        Log.Info($"GetLangStringWithDefault method failed for key: {key}. Default value: {defaultValue} is used");
        return defaultValue;
    }

    public bool TranslateText(Label? label, string key)
    {
        var text = GetLangString(key);
        // An empty text counts as a failure, so the label keeps what it shows.
        if (label is null || text.Length == 0)
        {
            Log.Info($"TranslateText method failed for key: {key}");
            return false;
        }

        label.Text = text;
        return true;
    }

    public bool TranslateTextWithDefault(Label? label, string key, string defaultVal)
    {
        if (label is null)
        {
            Log.Info($"TranslateTextWithDefault method failed for key: {key}. The label is null");
            return false;
        }

        // The default replaces only a missing key: a text stored as empty is still written, and
        // the result is true either way.
        label.Text = GetLangStringWithDefault(key, defaultVal);
        return true;
    }

    /// <summary>A missing or broken table leaves the texts empty: each share then goes without them.</summary>
    private void LoadLanguageFile()
    {
        // For FRENCH this gives "SocialTranslations/fr_social_strings".
        var path = $"{TablesFolder}/{GetCountryCode()}_social_strings";
        try
        {
            if (Resources.LoadText(path) is not { } text)
            {
                Log.Error($"The share texts \"{path}\" are missing.");
                return;
            }

            // Parses the whole text before any entry is added, so malformed XML leaves the
            // dictionary empty.
            var table = XDocument.Parse(text);
            // The light reading takes each child of the root element whatever its name; the other
            // takes only "string" elements, at any depth.
            if (isEnabledLightXml) AddEntries(table.Elements().Elements(), socialTranslationsDict, isEnabledDebugLog, "Language node: key: ");
            else AddStandardEntries(table);
        }
        catch (Exception error) when (error is XmlException or InvalidDataException)
        {
            Log.Error($"The share texts \"{path}\" cannot be read: {error.Message}");
        }
    }

    private void AddStandardEntries(XDocument table)
    {
        var entries = table.Descendants("string").ToList();
        if (isEnabledDebugLog) Log.Info($"Language count: {entries.Count}");
        AddEntries(entries, socialTranslationsDict, isEnabledDebugLog, "LanguageElement: key");
    }
}
