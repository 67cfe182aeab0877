/*
 * Maps keys to values by chaining through parallel arrays: a bucket holds the first slot of its
 * chain, and _Next leads from slot to slot until None. Lookups go through FindIndex, and every
 * added or overwritten entry goes through Insert, which takes a freed slot first and grows the
 * arrays only when none is left. Remove unlinks a slot and puts it on the free list. Slots never
 * move, not even when Resize rebuilds the chains, so enumeration follows slot order. Changes raise
 * _Version, which enumerators check.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Pyrrix.App.Foundation.Serialization;

/// <summary>A hash map whose whole state is plain arrays and counters, so it is stored and restored slot for slot.</summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public sealed partial class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private const int None = -1;

    /// <summary>
    /// Indexed by hash modulo length. Each element is a slot number or None, and the length equals
    /// that of the other arrays.
    /// </summary>
    private int[] _Buckets;
    // None marks a free slot; _Next then continues the free list instead of a bucket's chain.
    private int[] _HashCodes;
    private int[] _Next;
    /// <summary>
    /// Slots handed out so far, freed ones included. Three adds and one removal leave _Count 3,
    /// _FreeCount 1 and Count 2.
    /// </summary>
    private int _Count;
    private int _Version;
    /// <summary>
    /// The slot freed last, or None. It is only followed while _FreeCount is above 0.
    /// </summary>
    private int _FreeList;
    private int _FreeCount;
    private TKey[] _Keys;
    private TValue[] _Values;
    private readonly IEqualityComparer<TKey> _Comparer;

    public SerializableDictionary() : this(0) { }

    public SerializableDictionary(IEqualityComparer<TKey>? comparer) : this(0, comparer) { }

    public SerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _Comparer = comparer ?? EqualityComparer<TKey>.Default;
        Initialize(capacity);
    }

    /// <summary>
    /// The null-tolerant count lets a null dictionary reach ThrowIfNull instead of failing on
    /// Count. Keys that differ in the source but are equal under this comparer make Add throw.
    /// </summary>
    public SerializableDictionary(IDictionary<TKey, TValue> dictionary, IEqualityComparer<TKey>? comparer = null)
        : this(dictionary?.Count ?? 0, comparer)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        foreach (var pair in dictionary)
            Add(pair);
    }

    public int Count => _Count - _FreeCount;
    public bool IsReadOnly => false;
    /// <summary>
    /// A snapshot array: later changes to the map do not show in it, and each read walks the whole
    /// map again.
    /// </summary>
    public ICollection<TKey> Keys => this.Select(pair => pair.Key).ToArray();
    public ICollection<TValue> Values => this.Select(pair => pair.Value).ToArray();
    public Dictionary<TKey, TValue> AsDictionary => new(this, _Comparer);

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(key.ToString());
        set => Insert(key, value, add: false);
    }

    public TValue this[TKey key, TValue defaultValue] => TryGetValue(key, out var value) ? value : defaultValue;

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => FindIndex(key) != None;

    public bool ContainsValue(TValue value) => this.Any(pair => EqualityComparer<TValue>.Default.Equals(pair.Value, value));

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var slot = FindIndex(key);
        value = slot == None ? default : _Values[slot];
        return slot != None;
    }

    /// <summary>Removes the entry of the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public bool Remove(TKey key)
    {
        var slot = FindIndex(key);
        if (slot == None)
            return false;

        // link refers to the array element that holds a slot number, first the bucket and then a
        // _Next entry, so one assignment unlinks head and inner slots alike. For a chain 4, 2,
        // None, removing 2 stops at _Next[4] and sets it to None.
        ref var link = ref BucketOf(_HashCodes[slot]);
        while (link != slot)
            link = ref _Next[link];
        link = _Next[slot];

        // The slot's hash code and _Next had to be read above, before they are overwritten here.
        // Clearing key and value lets go of the objects they refer to.
        _HashCodes[slot] = None;
        _Next[slot] = _FreeList;
        _Keys[slot] = default!;
        _Values[slot] = default!;
        _FreeList = slot;
        _FreeCount++;
        _Version++;
        return true;
    }

    public void Clear()
    {
        // _Count is 0 only if no slot was handed out since the start or the last Clear. A map
        // emptied by Remove still goes on, which also discards its free list.
        if (_Count == 0)
            return;

        Initialize(_Buckets.Length);
        _Count = 0;
        _FreeCount = 0;
        _Version++;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (arrayIndex < 0 || arrayIndex > array.Length)
            throw new ArgumentOutOfRangeException(nameof(arrayIndex), $"index = {arrayIndex} array.Length = {array.Length}");
        // Checked before the first write, so a destination that is too small stays untouched. With
        // Count 3, length 5 and index 3 only two places remain, and the call throws.
        if (array.Length - arrayIndex < Count)
        {
            throw new ArgumentException($"The number of elements in the dictionary ({Count}) is greater than the available " +
                $"space from index to the end of the destination array {array.Length}.");
        }

        foreach (var pair in this)
            array[arrayIndex++] = pair;
    }

    [MemberNotNull(nameof(_Buckets), nameof(_HashCodes), nameof(_Next), nameof(_Keys), nameof(_Values))]
    private void Initialize(int capacity)
    {
        // The size has to be above 0 even for capacity 0, because BucketOf divides by it.
        var size = PrimeHelper.GetPrime(capacity);
        _Buckets = EmptyBuckets(size);
        _HashCodes = new int[size];
        _Next = new int[size];
        _Keys = new TKey[size];
        _Values = new TValue[size];
        _FreeList = None;
    }

    private int FindIndex(TKey key)
    {
        var hash = HashOf(key);
        var slot = BucketOf(hash);
        // Comparing the stored hash codes first spares the comparer call for most keys that merely
        // share a bucket.
        while (slot != None && !(_HashCodes[slot] == hash && _Comparer.Equals(_Keys[slot], key)))
            slot = _Next[slot];
        return slot;
    }

    /// <summary>
    /// A null key or a refused duplicate throws before anything is changed.
    /// </summary>
    private void Insert(TKey key, TValue value, bool add)
    {
        var slot = FindIndex(key);
        if (slot == None)
        {
            // TakeSlot may replace all the arrays, so key, hash code and link are written only
            // after it returns.
            slot = TakeSlot();
            _Keys[slot] = key;
            _HashCodes[slot] = HashOf(key);
            Link(slot);
        }
        else if (add)
        {
            throw new ArgumentException($"Key already exists: {key}");
        }
        _Values[slot] = value;
        _Version++;
    }

    private int TakeSlot()
    {
        if (_FreeCount > 0)
        {
            // The free list is last in, first out: after removing slot 1 and then slot 3, the next
            // two inserts take 3 and then 1.
            var slot = _FreeList;
            _FreeList = _Next[slot];
            _FreeCount--;
            return slot;
        }
        if (_Count == _Buckets.Length)
            Resize(PrimeHelper.ExpandPrime(_Count), forceNewHashCodes: false);
        // Raised only after Resize, whose loop must not link the new slot while its hash code is
        // still unset.
        return _Count++;
    }

    /// <summary>
    /// Relinks every occupied slot, since a new length changes the bucket of a hash code. The
    /// caller passes true when the stored hash codes cannot be relied on.
    /// </summary>
    private void Resize(int newSize, bool forceNewHashCodes)
    {
        _Buckets = EmptyBuckets(newSize);
        Array.Resize(ref _HashCodes, newSize);
        Array.Resize(ref _Next, newSize);
        Array.Resize(ref _Keys, newSize);
        Array.Resize(ref _Values, newSize);
        for (var slot = 0; slot < _Count; slot++)
        {
            // Free slots are skipped, which keeps their _Next entries and so the free list intact.
            if (_HashCodes[slot] == None)
                continue;
            if (forceNewHashCodes)
                _HashCodes[slot] = HashOf(_Keys[slot]);
            Link(slot);
        }
    }

    /// <summary>
    /// Puts the slot at the head of its chain. Its hash code must be set already, as that picks the
    /// bucket.
    /// </summary>
    private void Link(int slot)
    {
        ref var first = ref BucketOf(_HashCodes[slot]);
        _Next[slot] = first;
        first = slot;
    }

    private ref int BucketOf(int hash) => ref _Buckets[hash % _Buckets.Length];

    /// <summary>
    /// Clearing the sign bit keeps the remainder in BucketOf from being negative and keeps a real
    /// hash code from equalling None. A code of -5 becomes 2147483643.
    /// </summary>
    private int HashOf(TKey key) =>
        key is null ? throw new ArgumentNullException(nameof(key)) : _Comparer.GetHashCode(key) & int.MaxValue;

    private static int[] EmptyBuckets(int size) => [.. Enumerable.Repeat(None, size)];
}
