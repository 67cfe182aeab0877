using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrrix.Simulation;

/// <summary>
/// The JSON form of rule sets and saved games: public fields by name, in declaration order. Enumerations are written as numbers
/// and read as numbers or names.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Writing = new() { IncludeFields = true, RespectNullableAnnotations = true };
    private static readonly JsonSerializerOptions Reading = new(Writing) { Converters = { new JsonStringEnumConverter() } };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Writing);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Reading) ?? throw new JsonException($"A {typeof(T).Name} cannot be null.");
}
