/*
 * Parses the text by recursive descent, with a single position that moves forward through it.
 * ReadObjectArray starts the reader, Array collects the objects, Object collects their members,
 * and Word reads keys and values alike. Any mismatch throws a FormatException, which
 * ReadObjectArray turns into null, so a caller gets the whole array or nothing.
 */
using System.Globalization;
using System.Text;

namespace Pyrrix.App.Online.Achievements;

/// <summary>
/// Reads an array of flat objects whose keys and text values may stand without quotes, as a native side writes them.
/// Values come back as text, a double or a bool.
/// </summary>
internal sealed class LenientJson
{
    private readonly string text;
    /// <summary>
    /// Index of the next unread character; it equals the text's length once all is read.
    /// </summary>
    private int at;

    private LenientJson(string text) => this.text = text;

    /// <summary>Null when the text is no such array.</summary>
    public static List<Dictionary<string, object>>? ReadObjectArray(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            var reader = new LenientJson(text);
            var result = reader.Array();
            reader.SkipSpace();
            // Text left over after the closing bracket makes the whole input invalid.
            return reader.at == text.Length ? result : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private List<Dictionary<string, object>> Array()
    {
        Expect('[');
        var items = new List<Dictionary<string, object>>();
        if (TryTake(']')) return items;
        // An object must follow each comma, so a trailing one, as in [{a:1},], ends in null.
        do items.Add(Object());
        while (TryTake(','));
        Expect(']');
        return items;
    }

    private Dictionary<string, object> Object()
    {
        Expect('{');
        var members = new Dictionary<string, object>(StringComparer.Ordinal);
        if (TryTake('}')) return members;
        do
        {
            var key = Word(out _);
            Expect(':');
            // A repeated key keeps its last value.
            members[key] = Value();
        }
        while (TryTake(','));
        Expect('}');
        return members;
    }

    private object Value()
    {
        var word = Word(out var quoted);
        // Quotes decide the type: "5" in quotes stays text, while a bare 5 becomes a double.
        if (quoted) return word;
        if (word is "true" or "false") return word == "true";
        // The invariant culture makes 1.5 read alike on every computer. A bare word that is no
        // number, null included, comes back as text.
        return double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : word;
    }

    private string Word(out bool quoted)
    {
        SkipSpace();
        quoted = at < text.Length && text[at] == '"';
        if (quoted) return Quoted();
        var start = at;
        while (at < text.Length && !char.IsWhiteSpace(text[at]) && text[at] is not (',' or ':' or '{' or '}' or '[' or ']')) at++;
        // Also rejects nested objects and arrays, since a bracket where a value should stand gives
        // an empty word.
        if (at == start) throw new FormatException($"A value was expected at {at}.");
        // A bare word ends at white space, so a text value with a space in it needs quotes.
        return text[start..at];
    }

    private string Quoted()
    {
        var value = new StringBuilder();
        for (at++; at < text.Length && text[at] != '"'; at++)
        {
            // The character after a backslash is taken as it stands: \" gives a quote, but \n
            // gives the letter n.
            if (text[at] == '\\' && at + 1 < text.Length) at++;
            value.Append(text[at]);
        }

        // Fails when the text ended before the closing quote.
        Expect('"');
        return value.ToString();
    }

    private void Expect(char wanted)
    {
        if (!TryTake(wanted)) throw new FormatException($"\"{wanted}\" was expected at {at}.");
    }

    /// <summary>
    /// Skips white space even when the wanted character is missing, but then leaves the character
    /// it found unread for the next attempt.
    /// </summary>
    private bool TryTake(char wanted)
    {
        SkipSpace();
        if (at >= text.Length || text[at] != wanted) return false;
        at++;
        return true;
    }

    private void SkipSpace()
    {
        while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
    }
}
