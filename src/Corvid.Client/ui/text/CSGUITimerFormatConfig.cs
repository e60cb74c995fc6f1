/// <summary>All timer formats of the UI in one list, cut into numbered groups. The first one that is made serves.</summary>
public sealed class CSGUITimerFormatConfig : DataAsset
{
    /// <summary>For each group, where in the list it ends.</summary>
    public int[] indexes = [];
    public CSGUITimerFormat[] list = [];

    // The static reference keeps the serving config loaded across scene changes.
    private static CSGUITimerFormatConfig? _instance;
    private static int size;
    private static CSGUITimerFormat[]?[] caches = [];

    static CSGUITimerFormatConfig() => Engine.Stopped += () => (_instance, size, caches) = (null, 0, []);

    public CSGUITimerFormatConfig() => _instance = _instance.OrNull() ?? this;

    /// <summary>The formats of a group, copied out of the list on first use, or null when there is no such group.</summary>
    public static CSGUITimerFormat[]? Get(int index)
    {
        if (index >= size || !_instance.IsAlive())
            return null;

        if (caches[index] is { } cached)
            return cached;

        int[] ends = _instance.indexes;
        return caches[index] = _instance.list[(index == 0 ? 0 : ends[index - 1])..ends[index]];
    }

    protected override void OnLoaded()
    {
        if (this != _instance)
            return;

        size = indexes.Length;
        caches = new CSGUITimerFormat[size][];
    }
}
