using CorvidEngine.Devices;

namespace Corvid.Desktop;

/// <summary>An object of the desktop's Java bridge: a function that answers its methods, and plain fields.</summary>
internal sealed class JavaStandIn(string className, Func<string, object?[], object?> answer) : IJavaObject
{
    /// <summary>What the function returns for a method that the class does not have.</summary>
    public static readonly object Unknown = new();

    public Dictionary<string, object?> Fields { get; } = [];

    /// <summary>Runs the body of a method that returns nothing.</summary>
    public static object? Do(Action body)
    {
        body();
        return null;
    }

    public object? Call(string method, params object?[] arguments)
    {
        object? result = answer(method, arguments);
        return result == Unknown ? throw Missing($"method {method} for these arguments") : result;
    }

    public object? GetField(string field) =>
        Fields.TryGetValue(field, out object? value) ? value : throw Missing($"field {field}");

    public void SetField(string field, object? value) =>
        Fields[field] = Fields.ContainsKey(field) ? value : throw Missing($"field {field}");

    public void Dispose() { }

    private JavaException Missing(string member) => new($"{className} has no {member} on the desktop.");
}
