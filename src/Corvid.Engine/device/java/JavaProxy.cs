using System.Reflection;

namespace CorvidEngine.Devices;

/// <summary>Implements a Java interface: the Java side calls a subclass's public methods by name, on any thread.</summary>
public abstract class JavaProxy(string interfaceName)
{
    public string InterfaceName { get; } = interfaceName;

    public object? Invoke(string method, params object?[] arguments)
    {
        MethodInfo target = GetType()
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(candidate =>
                candidate.Name == method && candidate.GetParameters().Length == arguments.Length
            )
            ?? throw new JavaException($"The proxy for {InterfaceName} has no method {method}.");
        return target.Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
