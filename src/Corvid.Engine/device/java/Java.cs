namespace CorvidEngine.Devices;

/// <summary>The Java side of the application, through the bridge that the host has attached until the engine stops.</summary>
public static class Java
{
    static Java() => Engine.Stopped += () => Bridge = null;

    /// <summary>Without one, every call fails with a <see cref="JavaException"/>.</summary>
    public static IJavaBridge? Bridge { get; set; }

    public static IJavaObject CurrentActivity => Attached.CurrentActivity;

    private static IJavaBridge Attached => Bridge ?? throw new JavaException("There is no Java side.");

    /// <inheritdoc cref="IJavaBridge.FindClass"/>
    public static IJavaObject FindClass(string className) => Attached.FindClass(className);

    public static IJavaObject Create(string className, params object?[] arguments) =>
        Attached.Create(className, arguments);

    /// <summary>Calls a method whose result must be a <typeparamref name="T"/>, or null where that type allows it.</summary>
    public static T? Call<T>(this IJavaObject target, string method, params object?[] arguments) =>
        target.Call(method, arguments) switch
        {
            T result => result,
            null when default(T) is null => default,
            var other => throw new JavaException($"{method} answered '{other}' where a {typeof(T).Name} was expected."),
        };

    /// <summary>Calls a method that must answer with an object.</summary>
    public static IJavaObject CallForObject(this IJavaObject target, string method, params object?[] arguments) =>
        target.Call<IJavaObject>(method, arguments) ?? throw new JavaException($"{method} answered null.");
}
