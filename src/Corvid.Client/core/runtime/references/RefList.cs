namespace Common;

/// <summary>A list that holds one reference on each of its items.</summary>
public sealed class RefList<T>
    where T : RefObject?
{
    public readonly List<T> data = [];

    public int Count => data.Count;

    public T this[int index]
    {
        get => data[index];
        set
        {
            value?.Retain();
            data[index]?.Release();
            data[index] = value;
        }
    }

    public void Add(T item) => Insert(data.Count, item);

    public void TryAdd(T item)
    {
        if (!data.Contains(item))
            Add(item);
    }

    public void Insert(int index, T item)
    {
        data.Insert(index, item);
        item?.Retain();
    }

    public void RemoveAt(int index)
    {
        data[index]?.Release();
        data.RemoveAt(index);
    }

    /// <summary>Removes every occurrence.</summary>
    public void Remove(T item)
    {
        for (int index = data.Count - 1; index >= 0; index--)
        {
            if (ReferenceEquals(data[index], item))
                RemoveAt(index);
        }
    }

    public void Clear()
    {
        for (int index = 0; index < data.Count; index++)
            data[index]?.Release();
        data.Clear();
    }

    public void CopyFrom(RefList<T> other) => CopyFrom(other.data);

    public void CopyFrom(List<T> items)
    {
        for (int index = 0, count = items.Count; index < count; index++)
            Add(items[index]);
    }

    public List<T>.Enumerator GetEnumerator() => data.GetEnumerator();
}
