namespace CorvidEngine;

/// <summary>Calls into game code so that an exception is logged and ends only that call.</summary>
public static class Guard
{
    /// <summary>Runs each handler of <paramref name="actions"/> by itself.</summary>
    public static void Run(Action? actions)
    {
        foreach (Action action in Delegate.EnumerateInvocationList(actions))
            Call(static call => call(), action);
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T>(Action<T>? actions, T argument)
    {
        foreach (Action<T> action in Delegate.EnumerateInvocationList(actions))
            Call(action, argument);
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T1, T2>(Action<T1, T2>? actions, T1 first, T2 second)
    {
        foreach (Action<T1, T2> action in Delegate.EnumerateInvocationList(actions))
            Call(static call => call.action(call.first, call.second), (action, first, second));
    }

    private static void Call<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }
}
