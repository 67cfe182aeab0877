/*
 * Looks up single typed values in a text file of the data folder. Each getter hands its own parser
 * to Read, which has Values turn the file into a dictionary and then parses the one entry asked
 * for. No result is kept here between calls, so every lookup goes through the file again. A
 * refused name, a missing entry or an unreadable value ends in the caller's default.
 */
using System.Globalization;
using Pyrrix.App.Foundation.Serialization;

namespace Pyrrix.App.Services.Legacy;

/// <summary>
/// The preferences files of an earlier version: in the data folder, one "key=value" to a line. No earlier desktop
/// version exists, so a file is there only when a player or a tool has put it there.
/// </summary>
internal sealed class LegacyPrefsPlugin
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static LegacyPrefsPlugin Bind() => new();

    public int getIntegerForKey(string prefsName, string key, int defaultValue) =>
        Read(prefsName, key, defaultValue, (string text, out int value) => int.TryParse(text, NumberStyles.Integer, Invariant, out value));

    /// <summary>
    /// Only the words true and false pass, in any letter case; a stored "1" is refused, which logs
    /// a warning and gives the default.
    /// </summary>
    public bool getBoolForKey(string prefsName, string key, bool defaultValue) =>
        Read(prefsName, key, defaultValue, (string text, out bool value) => bool.TryParse(text, out value));

    /// <summary>
    /// The invariant culture makes "0.5" read alike under every system language, while "0,5" is
    /// refused.
    /// </summary>
    public float getFloatForKey(string prefsName, string key, float defaultValue) =>
        Read(prefsName, key, defaultValue, (string text, out float value) => float.TryParse(text, NumberStyles.Float, Invariant, out value));

    public double getDoubleForKey(string prefsName, string key, double defaultValue) =>
        Read(prefsName, key, defaultValue, (string text, out double value) => double.TryParse(text, NumberStyles.Float, Invariant, out value));

    /// <summary>
    /// This parser accepts every text, so an empty value comes back as it is, not as the default.
    /// </summary>
    public string getStringForKey(string prefsName, string key, string defaultValue) =>
        Read(prefsName, key, defaultValue, (string text, out string value) => (value = text) is not null);

    private delegate bool Parse<T>(string text, out T value);

    private static T Read<T>(string prefsName, string key, T defaultValue, Parse<T> parse)
    {
        // A missing file or key is an ordinary case and passes without a warning from here.
        if (Values(prefsName)?.GetValueOrDefault(key) is not { } text) return defaultValue;
        if (parse(text, out var value)) return value;
        Log.Warning($"The earlier version's \"{key}\" in \"{prefsName}\" is not a {typeof(T).Name}: \"{text}\"; {defaultValue} is used.");
        return defaultValue;
    }

    private static Dictionary<string, string>? Values(string prefsName)
    {
        if (!DataFile.IsPlainName(prefsName))
        {
            Log.Warning($"\"{prefsName}\" is not the name of a file in the data folder.");
            return null;
        }

        if (DataFile.TryReadText(DataFile.PathOf(prefsName)) is not { } text) return null;
        try
        {
            // Without this, a file with Windows line ends could leave a carriage return at the end
            // of each value.
            return SerializedStringConverter.StringConverter.ConvertStringIntoDictionary(text.Replace("\r", "", StringComparison.Ordinal));
        }
        catch (ArgumentException error)
        {
            // One failure to convert gives up the whole file, so every key in it then yields its
            // default.
            Log.Warning($"The earlier version's \"{prefsName}\" cannot be read: {error.Message}");
            return null;
        }
    }
}
