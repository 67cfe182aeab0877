using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Pyrrix.Lockstep;

/// <summary>
/// The properties of a room or a player: text keys in insertion order, each with a boolean, byte, 32-bit or 64-bit integer or
/// text that keeps its exact type.
/// </summary>
public sealed class PropertyTable : IEnumerable<KeyValuePair<string, object>>
{
    private readonly OrderedDictionary<string, object> values = new(StringComparer.Ordinal);

    public PropertyTable()
    {
    }

    public PropertyTable(IEnumerable<KeyValuePair<string, object>> entries) => Merge(entries);

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public IEnumerable<object> Values => values.Values;

    public object this[string key]
    {
        get => values[key];
        set => values[key] = value is bool or byte or int or long or string
            ? value
            : throw new ArgumentException($"Property \"{key}\" cannot hold a {value?.GetType().Name ?? "null"}.", nameof(value));
    }

    /// <exception cref="InvalidDataException">The key is missing or holds another type.</exception>
    public T Get<T>(string key) => TryGet<T>(key, out var value)
        ? value
        : throw new InvalidDataException($"Property \"{key}\" is missing or is not a {typeof(T).Name}.");

    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        if (values.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>Adds the entries, replacing the values of keys that are already here.</summary>
    public void Merge(IEnumerable<KeyValuePair<string, object>> entries)
    {
        foreach (var (key, value) in entries)
        {
            this[key] = value;
        }
    }

    public bool Remove(string key) => values.Remove(key);

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object value) => values.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
