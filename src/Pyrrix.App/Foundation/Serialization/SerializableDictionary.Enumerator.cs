/*
 * Lets foreach and LINQ walk the map by scanning its slot arrays from index 0 up to _Count. The
 * public GetEnumerator hands out the struct itself, while the two interface versions box it. The
 * map's version is captured at construction, and MoveNext and Reset compare it with the current
 * one before they touch anything else.
 */
using System.Collections;

namespace Pyrrix.App.Foundation.Serialization;

public sealed partial class SerializableDictionary<TKey, TValue>
{
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the entries in slot order, and fails once the map has changed.</summary>
    public struct Enumerator(SerializableDictionary<TKey, TValue> dictionary) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private readonly SerializableDictionary<TKey, TValue> _Dictionary = dictionary;
        /// <summary>
        /// Insert, Remove and Clear raise the map's version, so even overwriting the value of an
        /// existing key makes the next MoveNext throw.
        /// </summary>
        private readonly int _Version = dictionary._Version;
        private int _Index;
        private KeyValuePair<TKey, TValue> _Current;

        public readonly KeyValuePair<TKey, TValue> Current => _Current;

        readonly object IEnumerator.Current => _Current;

        public bool MoveNext()
        {
            CheckVersion();
            // _Count takes in freed slots, so each slot has to be tested. With _Count 3 and slot 1
            // removed, the calls yield slots 0 and 2 and then return false.
            while (_Index < _Dictionary._Count)
            {
                var slot = _Index++;
                if (_Dictionary._HashCodes[slot] == None)
                    continue;
                _Current = new(_Dictionary._Keys[slot], _Dictionary._Values[slot]);
                return true;
            }
            _Current = default;
            return false;
        }

        public void Reset()
        {
            CheckVersion();
            _Current = default;
            _Index = 0;
        }

        public readonly void Dispose() { }

        private readonly void CheckVersion()
        {
            if (_Version == _Dictionary._Version) return;
            throw new InvalidOperationException($"Enumerator version {_Version} != Dictionary version {_Dictionary._Version}");
        }
    }
}
