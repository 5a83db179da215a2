using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core;

/// <summary>
/// The keyed map of configuration assets: stored as two parallel lists, worked with as a hash map that is
/// rebuilt after every load.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, ISerializationCallbackReceiver, IResourceLoaded
    where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];
    private Dictionary<TKey, TValue> dictionary = [];

    public virtual TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    public virtual ICollection<TKey> Keys => dictionary.Keys;

    public virtual ICollection<TValue> Values => dictionary.Values;

    public virtual int Count => dictionary.Count;

    // The read-only view lets lookups use the library's helpers (a missing key gives the default).
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public virtual bool IsReadOnly => ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).IsReadOnly;

    public virtual bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public virtual void Add(TKey key, TValue value) => dictionary.Add(key, value);

    /// <summary>Removes the key; the lists lose the first entry equal to the key and the first equal to its value.</summary>
    public virtual bool Remove(TKey key)
    {
        dictionary.TryGetValue(key, out var value);
        if (!dictionary.Remove(key))
        {
            return false;
        }

        keys.Remove(key);
        values.Remove(value!);
        return true;
    }

    public virtual bool TryGetValue(TKey key, out TValue value) => dictionary.TryGetValue(key, out value!);

    public virtual void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public virtual void Clear() => dictionary.Clear();

    public virtual bool Contains(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).Contains(item);

    public virtual void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).CopyTo(array, arrayIndex);

    public virtual bool Remove(KeyValuePair<TKey, TValue> item)
    {
        if (!((ICollection<KeyValuePair<TKey, TValue>>)dictionary).Remove(item))
        {
            return false;
        }

        keys.Remove(item.Key);
        values.Remove(item.Value);
        return true;
    }

    public virtual IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Lists every pair of the map that the lists lack; nothing is removed or reordered.</summary>
    public virtual void OnBeforeSerialize()
    {
        foreach (var pair in dictionary)
        {
            if (!keys.Contains(pair.Key))
            {
                keys.Add(pair.Key);
            }

            if (!values.Contains(pair.Value))
            {
                values.Add(pair.Value);
            }
        }
    }

    /// <summary>A map loaded as content rebuilds itself like one filled by its owner.</summary>
    public void OnResourceLoaded() => OnAfterDeserialize();

    /// <summary>Rebuilds the map from the lists' common length; a key listed twice stops the rebuild there.</summary>
    public virtual void OnAfterDeserialize()
    {
        dictionary = [];
        var count = Math.Min(keys.Count, values.Count);
        for (var i = 0; i < count; i++)
        {
            Add(keys[i], values[i]);
        }
    }
}

/// <summary>An asset that fills stored lists on load and reads them on save calls these around it.</summary>
public interface ISerializationCallbackReceiver
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
