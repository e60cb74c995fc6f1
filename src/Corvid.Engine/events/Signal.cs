/*
 * Delivers an event to its listeners, with one class for each count of arguments from none to
 * three. Invoke calls the stored listeners first, then those added in code, each group in the
 * order of adding and each call through Guard. SignalBase keeps both lists; these classes add the
 * typed signatures and cast each Delegate back.
 */
namespace CorvidEngine;

/// <summary>An event with no arguments. A listener that fails is logged and the next one is still called.</summary>
public class Signal : SignalBase
{
    public void AddListener(Action listener) => Add(listener);

    /// <summary>
    /// Drops every entry equal to the listener, so one call undoes two adds of the same method.
    /// </summary>
    public void RemoveListener(Action listener) => Remove(listener);

    public void Invoke()
    {
        // Taken before the stored listeners run: a change replaces the array, so a stored listener
        // that adds or removes another alters only the next Invoke.
        Delegate[] listeners = Listeners;
        InvokeStored<object?, object?>(null, null);
        foreach (Delegate listener in listeners)
            Guard.Invoke((Action)listener, 0, static (listener, _) => listener());
    }
}

/// <summary>An event with one argument.</summary>
public class Signal<T> : SignalBase
{
    public void AddListener(Action<T> listener) => Add(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    public void Invoke(T value)
    {
        Delegate[] listeners = Listeners;
        InvokeStored<T, object?>(value, null);
        foreach (Delegate listener in listeners)
            Guard.Invoke((Action<T>)listener, value, static (listener, value) => listener(value));
    }
}

/// <summary>An event with two arguments.</summary>
public class Signal<T1, T2> : SignalBase
{
    public void AddListener(Action<T1, T2> listener) => Add(listener);

    public void RemoveListener(Action<T1, T2> listener) => Remove(listener);

    public void Invoke(T1 first, T2 second)
    {
        Delegate[] listeners = Listeners;
        InvokeStored(first, second);
        foreach (Delegate listener in listeners)
            Guard.Invoke((Action<T1, T2>)listener, (first, second), static (listener, x) =>
                listener(x.first, x.second)
            );
    }
}

/// <summary>An event with three arguments.</summary>
public class Signal<T1, T2, T3> : SignalBase
{
    public void AddListener(Action<T1, T2, T3> listener) => Add(listener);

    public void RemoveListener(Action<T1, T2, T3> listener) => Remove(listener);

    public void Invoke(T1 first, T2 second, T3 third)
    {
        Delegate[] listeners = Listeners;
        // The third argument reaches only listeners added in code.
        InvokeStored(first, second);
        foreach (Delegate listener in listeners)
            Guard.Invoke((Action<T1, T2, T3>)listener, (first, second, third), static (listener, x) =>
                listener(x.first, x.second, x.third)
            );
    }
}
