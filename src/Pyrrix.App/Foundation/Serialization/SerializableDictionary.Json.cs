/*
 * Stores the map as a JSON object of its raw arrays and counters, and rebuilds a working map from
 * that object. The factory, named by the attribute on the map, closes Converter over the map's key
 * and value types. Write puts the map's state into a Stored and serializes it; Read does the
 * reverse and then has Resize recompute hash codes, buckets and chains. Entries therefore keep
 * their slots and their order, and free slots stay free.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrrix.App.Foundation.Serialization;

public sealed partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>
    /// The field names become the JSON property names, so renaming one breaks the reading of data
    /// saved earlier. A missing required array makes deserialization throw a JsonException.
    /// </summary>
    private sealed class Stored
    {
        [JsonInclude] public required int[] _Buckets;
        [JsonInclude] public required int[] _HashCodes;
        [JsonInclude] public required int[] _Next;
        [JsonInclude] public int _Count;
        [JsonInclude] public int _Version;
        [JsonInclude] public int _FreeList;
        [JsonInclude] public int _FreeCount;
        [JsonInclude] public required TKey[] _Keys;
        [JsonInclude] public required TValue[] _Values;
    }

    internal sealed class Converter : JsonConverter<SerializableDictionary<TKey, TValue>>
    {
        public override SerializableDictionary<TKey, TValue> Read(
            ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var stored = JsonSerializer.Deserialize<Stored>(ref reader, options)!;
            // The parameterless constructor supplies the default comparer, as a comparer is not
            // part of the stored state. _Buckets is left out because Resize builds it anew from
            // its length alone.
            var map = new SerializableDictionary<TKey, TValue>
            {
                _HashCodes = stored._HashCodes,
                _Next = stored._Next,
                _Count = stored._Count,
                _Version = stored._Version,
                _FreeList = stored._FreeList,
                _FreeCount = stored._FreeCount,
                _Keys = stored._Keys,
                _Values = stored._Values,
            };
            // A string's hash code differs from one process to the next.
            map.Resize(stored._Buckets.Length, forceNewHashCodes: true);
            return map;
        }

        public override void Write(Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> map, JsonSerializerOptions options)
        {
            // These are the map's own arrays, not copies, so the map must not change until
            // Serialize returns.
            var stored = new Stored
            {
                _Buckets = map._Buckets,
                _HashCodes = map._HashCodes,
                _Next = map._Next,
                _Count = map._Count,
                _Version = map._Version,
                _FreeList = map._FreeList,
                _FreeCount = map._FreeCount,
                _Keys = map._Keys,
                _Values = map._Values,
            };
            JsonSerializer.Serialize(writer, stored, options);
        }
    }
}

internal sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>);

    /// <summary>
    /// A nested type carries the type parameters of its outer type, so the two arguments of the map
    /// type are just what Converter needs.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(
            typeof(SerializableDictionary<,>.Converter).MakeGenericType(typeToConvert.GenericTypeArguments))!;
}
