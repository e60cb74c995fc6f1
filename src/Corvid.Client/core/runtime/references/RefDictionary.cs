using System.Diagnostics.CodeAnalysis;

namespace Common;

/// <summary>A dictionary that holds one reference on each of its values.</summary>
public sealed class RefDictionary<TKey, TValue>
    where TKey : notnull
    where TValue : RefObject?
{
    public readonly Dictionary<TKey, TValue> data = [];

    public int Count => data.Count;

    public TValue this[TKey key]
    {
        get => data[key];
        set
        {
            value?.Retain();
            data.GetValueOrDefault(key)?.Release();
            data[key] = value;
        }
    }

    public void Add(TKey key, TValue value)
    {
        data.Add(key, value);
        value?.Retain();
    }

    public bool Remove(TKey key)
    {
        if (!data.Remove(key, out TValue? value))
            return false;

        value?.Release();
        return true;
    }

    public void Clear()
    {
        foreach (TValue value in data.Values)
            value?.Release();
        data.Clear();
    }

    public bool ContainsKey(TKey key) => data.ContainsKey(key);

    public bool ContainsValue(TValue value) => data.ContainsValue(value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => data.TryGetValue(key, out value);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => data.GetEnumerator();
}
