namespace Common;

/// <summary>Performs postponed releases from "#ManagerRoot", one in each late frame, so that a burst is spread out.</summary>
public sealed class MemoryManagement : Behaviour
{
    private static MemoryManagement? _instance;

    private readonly List<DelayReleaseStruct> _managedObjectArray = [];

    // Set when someone has asked for a collection. It is a hint for diagnostics and starts nothing.
    private bool _dirty;

    public static MemoryManagement Instance =>
        _instance = _instance.OrNull() ?? ManagerRoot.GetRoot().GameObject.AddComponent<MemoryManagement>();

    public int PendingCount => _managedObjectArray.Count;

    public bool IsDirty => _dirty;

    /// <summary>Releases an object after a delay in unscaled seconds.</summary>
    public static void DelayRelease(IRef target, float delay)
    {
        // While the program quits the manager may be gone already, and no later frame will come.
        if (Application.IsQuitting && !_instance.IsAlive())
            target.Release();
        else
            Instance._managedObjectArray.Add(new DelayReleaseStruct(Time.Unscaled + delay, target));
    }

    /// <summary>Performs every pending release now, when there is a manager.</summary>
    public static void ReleasePending() => _instance.OrNull()?.ReleaseAll();

    public static void MarkNeedGC() => Instance._MarkDirty();

    public void _MarkDirty() => _dirty = true;

    /// <summary>Performs every pending release now, those that it causes included.</summary>
    public void ReleaseAll()
    {
        while (_managedObjectArray.Count > 0)
            ReleaseAt(0);
    }

    protected override void OnLateFrame() => CheckDelayRelease();

    protected override void OnDestroyed() => ReleaseAll();

    private void CheckDelayRelease()
    {
        if (
            _managedObjectArray.FindIndex(static pending => pending._release_timedue <= Time.Unscaled)
            is >= 0
                and int due
        )
            ReleaseAt(due);
    }

    private void ReleaseAt(int index)
    {
        IRef target = _managedObjectArray[index]._object;
        _managedObjectArray.RemoveAt(index);
        target.Release();
    }

    private readonly record struct DelayReleaseStruct(float _release_timedue, IRef _object);
}
