using System.Diagnostics.CodeAnalysis;
using Common;

namespace ListDictionary;

/// <summary>A list whose items are also found by their exact id.</summary>
public class IDObjectDictionary<T> : List<T>
    where T : class, IDObject
{
    public bool TryGetItem(string key, [NotNullWhen(true)] out T? value) => (value = GetItem(key)) is not null;

    public T? GetItem(string key) => IndexOfKey(key) is >= 0 and int index ? this[index] : null;

    public bool ContainsKey(string key) => IndexOfKey(key) >= 0;

    /// <summary>Refuses an item whose id is taken.</summary>
    public bool AddItem(T item)
    {
        if (ContainsKey(item.id))
            return false;

        Add(item);
        return true;
    }

    public T? RemoveKey(string key)
    {
        int index = IndexOfKey(key);
        if (index < 0)
            return null;

        T item = this[index];
        RemoveAt(index);
        return item;
    }

    private int IndexOfKey(string key)
    {
        for (int index = 0; index < Count; index++)
        {
            if (this[index].id == key)
                return index;
        }
        return -1;
    }
}
