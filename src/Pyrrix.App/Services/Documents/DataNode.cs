using System.Globalization;
using System.Text.Json;

namespace Pyrrix.App.Services.Documents;

public enum DataNodeKind { Absent, Array, Object, Text, Integer, Double, Boolean, Single }

/// <summary>
/// A downloaded document as a tree. Keys keep their order, an absent member reads as empty, 0 or false, and a number
/// keeps the text it was written with, so that versions such as 1.10 survive.
/// </summary>
public sealed class DataNode
{
    public static readonly DataNode Absent = new(DataNodeKind.Absent, "");

    private readonly List<DataNode>? items;
    private readonly List<KeyValuePair<string, DataNode>>? members;

    private DataNode(DataNodeKind kind, string text) => (Kind, Text) = (kind, text);

    private DataNode(List<DataNode> items) : this(DataNodeKind.Array, "") => this.items = items;

    private DataNode(List<KeyValuePair<string, DataNode>> members) : this(DataNodeKind.Object, "") => this.members = members;

    public DataNodeKind Kind { get; }

    /// <summary>A text as it stands, and a number or boolean in its source form; empty for the rest.</summary>
    public string Text { get; }

    public bool Exists => Kind != DataNodeKind.Absent;

    public int Count => items?.Count ?? members?.Count ?? 0;

    public DataNode this[string key] => members?.Find(member => member.Key == key).Value ?? Absent;

    public DataNode this[int index] => items is not null && index >= 0 && index < items.Count ? items[index] : Absent;

    public IReadOnlyList<KeyValuePair<string, DataNode>> Members => members ?? [];

    /// <summary>The elements of an array, or the values of an object.</summary>
    public IEnumerable<DataNode> Children => items ?? members?.Select(member => member.Value) ?? [];

    public int AsInt => int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
        ? value
        : double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real)
            ? (int)Math.Clamp(Math.Truncate(real), int.MinValue, int.MaxValue)
            : 0;

    public float AsFloat =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : 0;

    public bool AsBool => Kind == DataNodeKind.Boolean
        ? Text == "true"
        : bool.TryParse(Text, out var value) ? value : AsInt != 0;

    public bool Has(string key) => this[key].Exists;

    /// <summary>Null, with the reason in <paramref name="error"/>, when the text is not one JSON document.</summary>
    public static DataNode? TryParse(string text, out string error)
    {
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = NodeCache.MaxDepth });
            error = "";
            return From(document.RootElement);
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return null;
        }
    }

    public static DataNode? TryParse(string text) => TryParse(text, out _);

    internal static DataNode OfText(string text) => new(DataNodeKind.Text, text);

    internal static DataNode OfValue(DataNodeKind kind, string text) => new(kind, text);

    internal static DataNode OfItems(List<DataNode> items) => new(items);

    internal static DataNode OfMembers(List<KeyValuePair<string, DataNode>> members) => new(members);

    private static DataNode From(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => new DataNode([.. element.EnumerateArray().Select(From)]),
        JsonValueKind.Object => new DataNode([.. element.EnumerateObject().Select(member => KeyValuePair.Create(member.Name, From(member.Value)))]),
        JsonValueKind.String => OfText(element.GetString()!),
        JsonValueKind.Number => Number(element.GetRawText()),
        JsonValueKind.True or JsonValueKind.False => new DataNode(DataNodeKind.Boolean, element.GetRawText()),
        _ => OfText(""),
    };

    private static DataNode Number(string source) =>
        int.TryParse(source, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            ? new DataNode(DataNodeKind.Integer, source)
            : new DataNode(DataNodeKind.Double, source);
}
