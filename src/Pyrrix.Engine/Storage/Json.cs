using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Pyrrix.Engine.Storage;

/// <summary>
/// The JSON form of plain records: public fields in declaration order, enumerations as numbers, no properties and no
/// callbacks. Absent members keep their defaults. Malformed text throws <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyDataFields } },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException($"A {typeof(T).Name} was expected, not null.");

    /// <summary>
    /// Builds the JSON forms of these records and of the engine's own, and writes each that has a default once, so that
    /// the first real read or write finds the work done. Meant for a thread of its own while the program starts.
    /// </summary>
    public static void Prepare(params Type[] types)
    {
        foreach (var type in (Type[])[typeof(Bundle.Manifest), typeof(PrefsFile.Stored), .. types])
        {
            var form = Options.GetTypeInfo(type);
            try
            {
                if (form.CreateObject is { } create) JsonSerializer.Serialize(create(), form);
            }
            catch (JsonException)
            {
                // A record whose default leaves a required member empty cannot be written; its form is built all the same.
            }
        }
    }

    /// <summary>Null, with an error naming <paramref name="source"/> in the log, when the text does not fit.</summary>
    public static T? TryRead<T>(string text, string source) where T : class
    {
        try
        {
            return Read<T>(text);
        }
        catch (JsonException error)
        {
            Log.Error($"\"{source}\" cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Sets the fields that the text names and keeps the rest. Malformed text changes nothing.</summary>
    public static void Overwrite<T>(string text, T target) where T : class
    {
        var read = Read<T>(text);
        using var document = JsonDocument.Parse(text);
        foreach (var field in Options.GetTypeInfo(typeof(T)).Properties)
        {
            if (document.RootElement.TryGetProperty(field.Name, out _)) field.Set?.Invoke(target, field.Get!(read));
        }
    }

    private static void KeepOnlyDataFields(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        var others = type.Properties.Where(member => member.AttributeProvider is not FieldInfo || member.PropertyType.IsAssignableTo(typeof(Delegate)));
        foreach (var member in others.ToList()) type.Properties.Remove(member);
    }
}
