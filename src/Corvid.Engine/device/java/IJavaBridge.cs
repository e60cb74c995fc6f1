namespace CorvidEngine.Devices;

/// <summary>The way to the Java side of the application. Every failure is a <see cref="JavaException"/>.</summary>
public interface IJavaBridge
{
    IJavaObject CurrentActivity { get; }

    /// <summary>A class, whose calls and fields are the static ones.</summary>
    IJavaObject FindClass(string className);

    IJavaObject Create(string className, params object?[] arguments);
}
