namespace CorvidEngine.Behaviours;

public partial class BehaviourTree
{
    /// <summary>Raised by <see cref="SendEvent"/> with the event's name and its two arguments.</summary>
    public event Action<string, object?, object?>? EventReceived;

    public IReadOnlyCollection<Variable> Variables => Instance is { } instance ? instance.Variables.Values : [];

    public Variable? GetVariable(string name) => Instance?.Variables.GetValueOrDefault(name);

    /// <summary>The default when the tree has no variable of this name and type.</summary>
    public T? GetValue<T>(string name) => GetVariable(name) is Variable<T> variable ? variable.Value : default;

    /// <summary>Sets a variable. A name that the tree does not declare is passed over, and a value of the wrong type is warned of.</summary>
    public void SetValue<T>(string name, T value)
    {
        Variable? variable = GetVariable(name);
        if (variable is Variable<T> exact)
            exact.Value = value;
        else if (variable?.TrySet(value) == false)
            EngineLog.Warning($"The variable '{name}' of the tree '{_asset.OrNull()?.Name}' cannot hold '{value}'.");
    }

    public void SendEvent(string name, object? first = null, object? second = null)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(EventReceived))
            Guard.Run(
                static (handler, sent) => handler(sent.name, sent.first, sent.second),
                handler,
                (name, first, second)
            );
        if (Status == TreeStatus.Running)
            _instance?.Deliver(name, first, second);
    }
}
