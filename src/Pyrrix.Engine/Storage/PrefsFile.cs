/*
 * Keeps preferences in memory as boxed int, float or string values and saves them together as one
 * JSON file. The constructor fills the map from disk; Set and Clear only mark it changed, and a
 * later FlushWhenDue or Flush writes it. Nothing is written after Close, so a last Flush must come
 * before it.
 */
using System.Collections.Concurrent;

namespace Pyrrix.Engine.Storage;

internal sealed class PrefsFile
{
    private const double FlushDelay = 0.1;
    private readonly ConcurrentDictionary<string, object> values = new();
    private readonly string path;
    private double? flushAt;
    private bool changed;
    private bool closed;

    public PrefsFile(string path)
    {
        this.path = path;
        if (DataFile.TryReadText(path) is not { } text) return;
        if (Json.TryRead<Stored>(text, path) is not { } stored)
        {
            DataFile.TrySetAside(path);
            return;
        }

        foreach (var (key, value) in stored.ints) values[key] = value;
        foreach (var (key, value) in stored.floats) values[key] = value;
        foreach (var (key, value) in stored.texts) values[key] = value;
    }

    public object? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, object? value)
    {
        // The comparison includes the boxed type: replacing int 1 with float 1 counts as a change,
        // while removing an absent key does not.
        if (Equals(Get(key), value)) return;
        if (value is null) values.TryRemove(key, out _);
        else values[key] = value;
        changed = true;
    }

    public void Clear()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>When the changes are due to be written, if there are any.</summary>
    public double? FlushAt => changed && !closed ? flushAt : null;

    public void FlushWhenDue(double now)
    {
        // The first call after a change starts the delay, and further changes do not extend it:
        // started at 5.0, the write happens in the first call at 5.1 or later.
        if (changed && now >= (flushAt ??= now + FlushDelay)) Flush();
    }

    public void Flush()
    {
        if (!changed || closed) return;
        (changed, flushAt) = (false, null);
        DataFile.TryWrite(path, Json.Write(new Stored { ints = All<int>(), floats = All<float>(), texts = All<string>() }));
    }

    public void Close() => closed = true;

    /// <summary>
    /// Ordinal sorting keeps the file's order independent of the map's hash order.
    /// </summary>
    private SortedDictionary<string, T> All<T>() =>
        new(values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value), StringComparer.Ordinal);

    internal sealed class Stored
    {
        public IDictionary<string, int> ints = new Dictionary<string, int>();
        public IDictionary<string, float> floats = new Dictionary<string, float>();
        public IDictionary<string, string> texts = new Dictionary<string, string>();
    }
}
