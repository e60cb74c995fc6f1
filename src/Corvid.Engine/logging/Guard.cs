using System.Reflection;

namespace CorvidEngine;

/// <summary>
/// Calls into game code (listeners, scripts, callbacks) so that an exception is logged and ends only that call: the
/// other listeners and the caller's own later steps still run.
/// </summary>
public static class Guard
{
    // A listener that fails every frame would fill the log; its first failure is what tells why.
    private const int RememberedFailures = 1024;

    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Reported = [];

    static Guard() => Engine.Stopped += Forget;

    /// <summary>Runs each handler of <paramref name="actions"/> by itself.</summary>
    public static void Run(Action? actions)
    {
        foreach (Action action in Delegate.EnumerateInvocationList(actions))
            Invoke(action, 0, static (call, _) => call());
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T>(Action<T>? actions, T argument)
    {
        foreach (Action<T> action in Delegate.EnumerateInvocationList(actions))
            Invoke(action, argument, static (call, argument) => call(argument));
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T1, T2>(Action<T1, T2>? actions, T1 first, T2 second)
    {
        foreach (Action<T1, T2> action in Delegate.EnumerateInvocationList(actions))
            Invoke(action, (first, second), static (call, x) => call(x.first, x.second));
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T1, T2, T3>(Action<T1, T2, T3>? actions, T1 first, T2 second, T3 third)
    {
        foreach (Action<T1, T2, T3> action in Delegate.EnumerateInvocationList(actions))
            Invoke(action, (first, second, third), static (call, x) => call(x.first, x.second, x.third));
    }

    /// <summary>
    /// Calls each handler of <paramref name="listeners"/> through <paramref name="call"/>, which a static lambda keeps
    /// free of allocation. A handler that fails is reported under its own name and the next one is called.
    /// </summary>
    /// <returns>Whether every handler returned.</returns>
    public static bool Each<TListener, TArgument>(
        TListener? listeners,
        TArgument argument,
        Action<TListener, TArgument> call
    )
        where TListener : Delegate
    {
        bool allReturned = true;
        foreach (TListener listener in Delegate.EnumerateInvocationList(listeners))
            allReturned &= Invoke(listener, argument, call);
        return allReturned;
    }

    /// <summary>
    /// Calls one listener, a delegate or an object, through <paramref name="call"/>; a failure is reported under the
    /// listener's name.
    /// </summary>
    /// <returns>Whether it returned.</returns>
    public static bool Invoke<TListener, TArgument>(
        TListener listener,
        TArgument argument,
        Action<TListener, TArgument> call
    )
        where TListener : notnull
    {
        try
        {
            call(listener, argument);
            return true;
        }
        catch (Exception error)
        {
            // Every error of a script function is raised from the same place in the program, so only its text (which
            // holds the script's file, line and traceback) tells one of them from another.
            bool isScript = listener is INamedCallback or Delegate { Target: INamedCallback };
            Remember(NameOf(listener), isScript ? $"{call.Method.Name}\n{error.Message}" : call.Method.Name, error);
            return false;
        }
    }

    /// <summary>Runs a step that is not a delegate the caller holds, such as a script call by name.</summary>
    /// <returns>Whether it returned.</returns>
    public static bool Try<TArgument>(string what, TArgument argument, Action<TArgument> call)
    {
        try
        {
            call(argument);
            return true;
        }
        catch (Exception error)
        {
            // As with a script listener, the text is what tells two failures of such a step apart.
            Remember(what, error.Message, error);
            return false;
        }
    }

    // Logs a failure of what with its reason; the same failure of the same thing is logged only the first time, however
    // often it happens afterwards. The call site (which notice an object's listener was given) and the method that
    // raised tell one failure of a listener from another.
    private static void Remember(string what, string site, Exception error)
    {
        string key =
            $"{what}\n{site}\n{error.GetType().FullName}\n{error.TargetSite?.DeclaringType}.{error.TargetSite?.Name}";
        lock (Gate)
        {
            if (Reported.Count >= RememberedFailures)
                Reported.Clear();
            if (!Reported.Add(key))
                return;
        }
        if (error is IScriptError)
            EngineLog.ScriptError(LogKind.Exception, SkippedByScript(what, error.Message));
        else
            EngineLog.Write(
                LogKind.Exception,
                $"{what} failed and was skipped: {error.GetType().Name}: {error.Message}",
                error.StackTrace ?? ""
            );
    }

    // A script's error leads, as the script's writer looks for its place and message first; what was skipped follows
    // it, and then the script's stack.
    private static string SkippedByScript(string what, string message)
    {
        int end = message.IndexOf('\n');
        return end < 0 ? $"{message}\n{what} was skipped." : $"{message[..end]}\n{what} was skipped.{message[end..]}";
    }

    /// <summary>
    /// What a listener is called in the log: its own description when it or its target gives one (a script function),
    /// otherwise a delegate's type and method, or an object's type.
    /// </summary>
    public static string NameOf(object listener)
    {
        if (listener is INamedCallback named)
            return named.CallbackName;
        if (listener is not Delegate callback)
            return listener.GetType().FullName ?? listener.GetType().Name;
        if (callback.Target is INamedCallback target)
            return target.CallbackName;

        MethodInfo method = callback.Method;
        Type? owner = method.DeclaringType;
        // A lambda's class and method are made by the compiler; the type that wrote it is the one to name.
        while (owner is { DeclaringType: not null } && owner.Name.Contains('<'))
            owner = owner.DeclaringType;
        return owner is null ? method.Name : $"{owner.FullName}.{method.Name}";
    }

    private static void Forget()
    {
        lock (Gate)
            Reported.Clear();
    }
}
