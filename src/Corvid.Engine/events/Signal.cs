namespace CorvidEngine;

/// <summary>An event with no arguments.</summary>
public class Signal : SignalBase
{
    public void AddListener(Action listener) => Add(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    public void Invoke()
    {
        Delegate[] listeners = Listeners;
        InvokeStored<object?, object?>(null, null);
        foreach (Delegate listener in listeners)
            ((Action)listener)();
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
            ((Action<T>)listener)(value);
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
            ((Action<T1, T2>)listener)(first, second);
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
        InvokeStored(first, second);
        foreach (Delegate listener in listeners)
            ((Action<T1, T2, T3>)listener)(first, second, third);
    }
}
