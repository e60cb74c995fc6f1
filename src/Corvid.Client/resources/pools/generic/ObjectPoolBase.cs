using System.Diagnostics.CodeAnalysis;

namespace Pools;

/// <summary>A stack of free elements, which holds at most one more than its limit.</summary>
public class ObjectPoolBase<T> : IObjectPool
    where T : class
{
    private readonly Stack<T> m_Stack = new();
    private readonly Action<T>? m_ActionOnRelease;
    private readonly int m_MaxPoolSize;

    /// <summary>Registers with the statistics under the full name of the element class.</summary>
    public ObjectPoolBase(Action<T>? actionOnRelease, int maxPoolSize)
        : this(actionOnRelease, maxPoolSize, typeof(T).ToString()) { }

    /// <summary>Registers with the statistics as the element class's short name, "@" and the given name.</summary>
    public ObjectPoolBase(Action<T>? actionOnRelease, string typeName, int maxPoolSize)
        : this(actionOnRelease, maxPoolSize, $"{typeof(T).Name}@{typeName}") { }

    private ObjectPoolBase(Action<T>? actionOnRelease, int maxPoolSize, string registeredName)
    {
        (m_ActionOnRelease, m_MaxPoolSize) = (actionOnRelease, maxPoolSize);
        ObjectPoolStatistics.Register(this, registeredName);
    }

    /// <summary>How many it has made, less those that it has dropped.</summary>
    public int countAll { get; set; }

    public int countInactive => m_Stack.Count;
    public int countActive => countAll - countInactive;

    public bool TryGet([NotNullWhen(true)] out T? element) => m_Stack.TryPop(out element);

    public void Recycle(T element)
    {
        if (m_Stack.TryPeek(out T? top) && ReferenceEquals(top, element))
        {
            EngineLog.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        m_ActionOnRelease?.Invoke(element);
        if (m_Stack.Count > m_MaxPoolSize)
            countAll--;
        else
            m_Stack.Push(element);
    }

    public void ClearObjectPool() => m_Stack.Clear();
}
