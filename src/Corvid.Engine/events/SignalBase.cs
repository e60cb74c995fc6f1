namespace CorvidEngine;

/// <summary>
/// A list of listeners. It is copied on every change, so a listener that is added or removed during a delivery
/// counts from the next one.
/// </summary>
public abstract class SignalBase
{
    private Action<object?, object?>[] _stored = [];
    private Delegate[] _listeners = [];

    public int ListenerCount => _stored.Length + _listeners.Length;

    internal ReadOnlySpan<Action<object?, object?>> StoredListeners => _stored;

    private protected Delegate[] Listeners => _listeners;

    /// <summary>Removes what code has added. Listeners that came with a scene or template stay.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Adds a listener that came with a scene or template. These fire first, and get the first two arguments.</summary>
    public void AddStoredListener(Action<object?, object?> listener) => _stored = [.. _stored, listener];

    internal void RemoveStoredListeners() => _stored = [];

    private protected void Add(Delegate listener) => _listeners = [.. _listeners, listener];

    private protected void Remove(Delegate listener) =>
        _listeners = Array.FindAll(_listeners, each => !each.Equals(listener));

    private protected void InvokeStored<T1, T2>(T1 first, T2 second)
    {
        foreach (Action<object?, object?> listener in _stored)
            Guard.Invoke(listener, (first, second), static (listener, x) => listener(x.first, x.second));
    }
}
