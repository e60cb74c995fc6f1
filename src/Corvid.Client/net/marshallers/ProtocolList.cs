namespace Protocols;

/// <summary>A list that a marshaller reuses from message to message.</summary>
public sealed class ProtocolList<T>
{
    private readonly List<T> _list = [];

    public T this[int index]
    {
        get => _list[index];
        set => _list[index] = value;
    }

    public int GetCount() => _list.Count;

    public void Add(T item) => _list.Add(item);

    public void Clear() => _list.Clear();
}
