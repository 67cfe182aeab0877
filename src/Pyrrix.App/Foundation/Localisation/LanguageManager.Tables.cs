/*
 * Loads the translation tables of the current language from XML resources into the shared
 * dictionary. ReInit empties the dictionary and calls LoadLanguageFile, which reads all tables
 * through ReadTable and then passes them to the light or the standard reader. Both readers end in
 * AddEntries, which cleans each text and refuses a key that is already there. The tables share one
 * key space, so a key may occur in only one of them.
 */
using System.Xml;
using System.Xml.Linq;

namespace Pyrrix.App.Foundation.Localisation;

public sealed partial class LanguageManager
{
    public const string DEFAULT_LANG_FOLDER_NAME = "InGameTranslations";
    public const string DEFAULT_RTG_LANG_FOLDER_NAME = "RTGTranslations";
    public const string DEFAULT_ABOUT_LANG_FOLDER_NAME = "AboutTranslations";
    public const string DEFAULT_SOCIAL_LANG_FOLDER_NAME = "SocialTranslations";
    public const string DEFAULT_COMMONS_LANG_FOLDER_NAME = "CommonTranslations";
    public const string DEFAULT_LANGLESS_FOLDER_NAME = "LanguagelessTranslations";

    /// <summary>
    /// The light reader takes every child of the root as an entry; the other takes "string" elements at any depth.
    /// </summary>
    public bool isEnabledLightXml = true;

    public bool isEnabledDebugLog;

    /// <summary>The resources of the current language, in the order in which they are loaded.</summary>
    public string[] TablePaths =>
    [
        $"{DEFAULT_LANG_FOLDER_NAME}/{GetLanguageFileName()}",
        $"{DEFAULT_RTG_LANG_FOLDER_NAME}/{GetRTGLanguageFileName()}",
        $"{DEFAULT_ABOUT_LANG_FOLDER_NAME}/{GetAboutLanguageFileName()}",
        $"{DEFAULT_COMMONS_LANG_FOLDER_NAME}/{GetCommonLanguageFileName()}",
        $"{DEFAULT_LANGLESS_FOLDER_NAME}/{GetLanglessFileName()}",
    ];

    public string GetLanguageFileName() => $"{GetCountryCode()}_strings";

    public string GetRTGLanguageFileName() => $"{GetCountryCode()}_rtg_strings";

    public string GetAboutLanguageFileName() => $"{GetCountryCode()}_about_strings";

    public string GetCommonLanguageFileName() => $"{GetCountryCode()}_Manually input";

    public string GetSocialLanguageFileName() => $"{GetCountryCode()}_social_strings";

    public string GetLanglessFileName() => "global_strings";

    public void ReInit()
    {
        // Needed before a reload, because AddEntries throws on a key that is already present. If a
        // table then cannot be read, the dictionary stays empty and lookups fall back to "" or
        // their default.
        dictionary.Clear();
        LoadLanguageFile();
    }

    /// <summary>Adds the five tables to the dictionary, or none of them when one is missing or is not XML.</summary>
    /// <exception cref="InvalidDataException">An entry has no key or repeats one. The entries before it stay.</exception>
    public void LoadLanguageFile()
    {
        // ToArray forces all the reads before the first entry is added, so one unreadable table
        // leaves the dictionary untouched, and the log names each table that failed.
        var tables = TablePaths.Select(ReadTable).ToArray();
        if (tables.Contains(null)) return;
        if (isEnabledLightXml) InitWithLightXml(tables!);
        else InitWithStandardXml(tables!);
        var loaded = GetLangString(LanguageKeyConstants.LANG_ABBR_KEY);
        Log.Info($"LoadLanguageFile: {loaded}, DeviceLanguage: {DeviceLanguages.Current}");
    }

    public void InitWithLightXml(params XDocument[] tables) => Array.ForEach(tables, AddLangStringsToDictionaryWithLightXml);

    public void InitWithStandardXml(params XDocument[] tables) => Array.ForEach(tables, AddLangStringsToDictionaryStandardXml);

    /// <summary>
    /// The first Elements gives the root, the second its direct children, whatever their element
    /// names; deeper elements are not entries of their own.
    /// </summary>
    public void AddLangStringsToDictionaryWithLightXml(XDocument table) =>
        AddEntries(table.Elements().Elements(), "Language node: key: ");

    public void AddLangStringsToDictionaryStandardXml(XDocument table)
    {
        // Made a list so that the count and the adding share one walk through the document.
        var entries = table.Descendants("string").ToList();
        if (isEnabledDebugLog) Log.Info($"Language count: {entries.Count}");
        AddEntries(entries, "LanguageElement: key");
    }

    /// <summary>
    /// AddEntries passes text that the XML parser has already decoded, so an ampersand entity still
    /// found here was escaped twice in the file. Backslashes before quotes go as well: Don\'t
    /// becomes Don't.
    /// </summary>
    public static string CleanStringValueByReplacements(string text) =>
        text.Replace("\\\"", "\"").Replace("\\'", "'").Replace("&amp;", "&");

    /// <summary>
    /// Null stands for both a missing resource and malformed XML, each logged with its path. Other
    /// exceptions pass through to the caller.
    /// </summary>
    private static XDocument? ReadTable(string path)
    {
        try
        {
            if (Resources.LoadText(path) is { } text) return XDocument.Parse(text);
            Log.Error($"The translation table \"{path}\" is missing.");
        }
        catch (XmlException error)
        {
            Log.Error($"The translation table \"{path}\" cannot be read: {error.Message}");
        }

        return null;
    }

    private void AddEntries(IEnumerable<XElement> entries, string logPrefix) => AddEntries(entries, dictionary, isEnabledDebugLog, logPrefix);

    /// <summary>Adds the "string" elements of a text table, cleaned. A nameless or repeated key throws.</summary>
    public static void AddEntries(IEnumerable<XElement> entries, Dictionary<string, string> into, bool log, string logPrefix)
    {
        foreach (var entry in entries)
        {
            // Only an absent attribute throws here; an empty name is accepted as a key. The
            // entry's Value joins the text of nested elements and drops their tags.
            var key = entry.Attribute("name")?.Value ?? throw new InvalidDataException($"The translation {entry} has no name.");
            var text = CleanStringValueByReplacements(entry.Value);
            if (log) Log.Info($"{logPrefix}{key} value: {text}");
            // The dictionary is filled across calls, so this also catches a key that an earlier
            // table has brought in.
            if (!into.TryAdd(key, text)) throw new InvalidDataException($"The translation key \"{key}\" occurs twice.");
        }
    }
}
