using System.Globalization;
using System.Text.Json;

namespace Pyrrix.App.Screens.Layouts;

/// <summary>The text of one layout file. docs/layouts.md describes the format.</summary>
public sealed partial record LayoutFile(string Name, string Text)
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>A shipped file, by its path below "Layouts" and without extension.</summary>
    public static LayoutFile Load(string name) => new(name, Resources.LoadText($"Layouts/{name}") ??
        throw new FileNotFoundException($"The layout \"{name}\" is not among the resources."));

    /// <summary>Hands the root to <paramref name="read"/>. A mistake in the file throws a <see cref="JsonException"/> naming it.</summary>
    internal T Read<T>(Func<LayoutNode, T> read)
    {
        try
        {
            using var document = JsonDocument.Parse(Text, Lenient);
            return read(new LayoutNode(document.RootElement));
        }
        catch (JsonException error)
        {
            throw new JsonException($"The layout \"{Name}\" cannot be read: {error.Message}", error);
        }
    }
}

/// <summary>A value in a layout file, read through its text form. An absent one has no keys and an empty text.</summary>
public readonly struct LayoutNode(JsonElement element)
{
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public string Text => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString()!,
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => "",
    };

    public LayoutNode this[string key] =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var value) ? new(value) : default;

    /// <summary>0 for a text that is no number.</summary>
    public static float SpecialFloatParse(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0;

    public float Number(float whenAbsent = 0) => Exists ? SpecialFloatParse(Text) : whenAbsent;

    /// <summary>Only "false" and the empty text are off: "0" is on.</summary>
    public bool Switch(bool whenAbsent) =>
        Exists ? Text.Length > 0 && !Text.Equals("false", StringComparison.OrdinalIgnoreCase) : whenAbsent;

    public Vector3 ReadVecFromNode(float defValue = -1) =>
        new(this["x"].Number(defValue), this["y"].Number(defValue), this["z"].Number(defValue));

    public IEnumerable<LayoutNode> Items(string key) => this[key].AsArray(key).Select(item => new LayoutNode(item));

    private JsonElement.ArrayEnumerator AsArray(string key) =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray() : throw new JsonException($"\"{key}\" must be an array.");
}
