using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pyrrix.ContentBuilder.Drawing;

/// <summary>
/// What the placeholders of a drawing stand for: <c>{{fur}}</c>, <c>{{fur|#c60}}</c> with a fallback, and
/// <c>{{fur+20}}</c> or <c>{{fur-20}}</c> for a colour mixed with so many percent of white or of black, or a sum.
/// </summary>
public sealed partial class Values
{
    private readonly ImmutableDictionary<string, string> values;

    private Values(ImmutableDictionary<string, string> values) => this.values = values;

    public static Values None { get; } = new([]);

    /// <summary>Adds values, whose own placeholders are filled from the ones before them.</summary>
    public Values With(IEnumerable<KeyValuePair<string, string>> more) =>
        more.Aggregate(this, (known, pair) => new Values(known.values.SetItem(pair.Key, known.Fill(pair.Value))));

    /// <summary>Adds the members of a JSON object; those of nested objects are named "outer.inner".</summary>
    public Values With(JsonElement json) => With(Flatten(json, ""));

    public Values WithPalette(string file)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return With(json.RootElement);
    }

    public string Fill(string text) => text.Contains("{{", StringComparison.Ordinal) ? Placeholder().Replace(text, Lookup) : text;

    private static IEnumerable<KeyValuePair<string, string>> Flatten(JsonElement json, string prefix) =>
        json.EnumerateObject().SelectMany(member => member.Value.ValueKind == JsonValueKind.Object
            ? Flatten(member.Value, $"{prefix}{member.Name}.")
            : [KeyValuePair.Create(prefix + member.Name, member.Value.ToString())]);

    private string Lookup(Match match)
    {
        var (name, change, fallback) = (match.Groups["name"].Value, match.Groups["change"], match.Groups["fallback"]);
        var value = values.GetValueOrDefault(name)
            ?? (fallback.Success ? fallback.Value : throw new ContentException($"{match.Value} has no value"));
        if (!change.Success)
        {
            return value;
        }

        var amount = int.Parse(change.Value, CultureInfo.InvariantCulture);
        return decimal.TryParse(value, CultureInfo.InvariantCulture, out var number)
            ? (number + amount).ToString(CultureInfo.InvariantCulture)
            : Shade(value, Math.Clamp(amount, -100, 100));
    }

    private static string Shade(string value, int percent)
    {
        if (!SKColor.TryParse(value, out var color))
        {
            throw new ContentException($"\"{value}\" is neither a number nor a colour in hexadecimal");
        }

        int Mix(byte channel) => channel + ((percent > 0 ? 255 : 0) - channel) * Math.Abs(percent) / 100;
        return $"#{Mix(color.Red):x2}{Mix(color.Green):x2}{Mix(color.Blue):x2}";
    }

    [GeneratedRegex(@"\{\{(?<name>[\w.]+)(?<change>[+-]\d{1,4})?(\|(?<fallback>[^}]*))?\}\}")]
    private static partial Regex Placeholder();
}
