namespace CorvidCommon;

/// <summary>The base of a plain class with one instance, which is made when the type is first used and lasts until the engine stops.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static readonly Lock Gate = new();
    private static T? _mInstance;
    private static bool s_isReleased;

    // The runtime runs this once per type, whichever of Instance and Release touches the type first and however many
    // threads do so at once. Once the engine stops, the next Instance makes a fresh one.
    static Singleton()
    {
        Engine.Stopped += () => (_mInstance, s_isReleased) = (null, false);
        _mInstance = new T();
    }

    /// <summary>A method, as scripts call it. Null only after <see cref="Release"/>, which is for shutting down.</summary>
    public static T Instance() => _mInstance ?? Create()!;

    /// <summary>Drops the instance; no other is made.</summary>
    public static void Release() => (_mInstance, s_isReleased) = (null, true);

    private static T? Create()
    {
        lock (Gate)
            return s_isReleased ? null : _mInstance ??= new T();
    }
}
