using System.Globalization;

namespace Pyrrix.App.Foundation.Serialization;

/// <summary>Turns a flat map into one line of "key=value;" pairs and back. There is no escaping.</summary>
public sealed class SerializedStringConverter(
    char separator = SerializedStringConverter.SEPARATOR,
    SerializedStringConverter.OutOfRangeIntegers outOfRange = SerializedStringConverter.OutOfRangeIntegers.FailTheLine)
{
    public const char SEPARATOR = ';';
    private const string className = "Norvale.Utils.Serialization.SerializedStringConverter";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly SerializedStringConverter sInstance = new(SEPARATOR, OutOfRangeIntegers.ReadAsZero);

    /// <summary>What a typed reading does with an integer beyond its type's range.</summary>
    public enum OutOfRangeIntegers
    {
        /// <summary>The reading throws, as for a repeated key: the answers of native plugins are taken whole or not at all.</summary>
        FailTheLine,

        /// <summary>Logged and read as 0, like any other value that is not in its type's form.</summary>
        ReadAsZero,
    }

    /// <summary>The codec of the native plugins' answers.</summary>
    public static SerializedStringConverter Answers { get; } = new();

    /// <summary>The answers' codec with one pair on each line.</summary>
    public static SerializedStringConverter StringConverter { get; } = new('\n');

    /// <summary>The app's own shared codec, whose typed reading never fails on a number.</summary>
    public static SerializedStringConverter GetInstance() => sInstance;

    /// <exception cref="ArgumentException">A key occurs twice.</exception>
    public Dictionary<string, string> ConvertStringIntoDictionary(string val) =>
        val.Split(separator)
            .Select(pair => pair.Split('='))
            .Where(pieces => pieces.Length >= 2)
            .ToDictionary(pieces => pieces[0], pieces => pieces[1]);

    /// <summary>Reads each value as the type that a marker anywhere in its key names, such as "_int".</summary>
    /// <exception cref="ArgumentException">A key occurs twice.</exception>
    /// <exception cref="OverflowException">An integer is outside its type's range and this codec fails the line for it.</exception>
    public Dictionary<string, object> ConvertStringIntoDictionaryWithObjects(string val) =>
        ConvertStringIntoDictionary(val).ToDictionary(pair => pair.Key, pair => ReadTyped(pair.Key, pair.Value));

    public string ConvertDictionaryIntoString<TValue>(IEnumerable<KeyValuePair<string, TValue>> eventValues) =>
        string.Concat(eventValues.Select(pair => string.Create(Invariant, $"{pair.Key}={pair.Value}{separator}")));

    private object ReadTyped(string key, string value) => key switch
    {
        _ when key.Contains("_int") => ParseOrZero("parseInt", () => int.Parse(value, Invariant)),
        _ when key.Contains("_long") => ParseOrZero("parseLong", () => long.Parse(value, Invariant)),
        _ when key.Contains("_float") => ParseOrZero("parseFloat", () => float.Parse(value, NumberStyles.Float, Invariant)),
        _ when key.Contains("_double") => ParseOrZero("parseDouble", () => double.Parse(value, NumberStyles.Float, Invariant)),
        _ when key.Contains("_bool") => ParseOrZero("parseBool", () => bool.Parse(value)),
        _ => value,
    };

    private T ParseOrZero<T>(string step, Func<T> parse) where T : struct
    {
        try
        {
            return parse();
        }
        catch (Exception error) when (error is FormatException || (error is OverflowException && outOfRange == OutOfRangeIntegers.ReadAsZero))
        {
            Log.Warning($"{className} ConvertStringIntoDictionaryWithObjects: {step} failed: {error.Message}");
            return default;
        }
    }
}
