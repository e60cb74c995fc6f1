namespace CorvidCommon;

/// <summary>
/// The base of a component that a scene or other code creates, and that then registers itself. A subclass calls the
/// base first in <see cref="OnCreated"/> and last in <see cref="OnDestroyed"/>.
/// </summary>
public abstract class SharedSingletonBehaviour<T> : Behaviour
    where T : SharedSingletonBehaviour<T>
{
    /// <summary>The one created last. Code that can run before it exists, or after it has gone, asks <see cref="hasInstance"/> first.</summary>
    public static T Instance { get; set; } = null!;

    public static bool hasInstance { get; set; }

    protected override void OnCreated()
    {
        Instance = (this as T)!;
        hasInstance = true;
    }

    // A scene that brings its own manager wakes it before the old scene's is destroyed, so only the registered one
    // clears the registration.
    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;
        Instance = null!;
        hasInstance = false;
    }
}
