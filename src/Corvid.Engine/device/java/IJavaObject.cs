namespace CorvidEngine.Devices;

/// <summary>
/// A reference to a Java object or class; disposing it lets the reference go. Values are numbers, texts, other
/// references, a <see cref="JavaProxy"/>, or an <see cref="Action"/> for a task to run.
/// </summary>
public interface IJavaObject : IDisposable
{
    object? Call(string method, params object?[] arguments);

    object? GetField(string field);

    void SetField(string field, object? value);
}
