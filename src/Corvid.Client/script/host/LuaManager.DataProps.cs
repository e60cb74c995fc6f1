namespace Lua;

public sealed partial class LuaManager
{
    public const int Max_DataProp_CacheSize = 8;

    private readonly Queue<DataProp> DataPropPool = new();
    private readonly Queue<DataProp> DataPropFreeList = new();

    /// <summary>An empty bag that is good until the host's next frame.</summary>
    public static DataProp GetDataProp() =>
        AutoRelease(Singleton is { } host && host.DataPropPool.TryDequeue(out DataProp? idle) ? idle : new DataProp());

    /// <summary>Empties a bag and has it go to the pool in the host's next frame.</summary>
    public static DataProp AutoRelease(DataProp prop)
    {
        prop.Clear();
        if (Singleton is { } host)
            host.DataPropFreeList.Enqueue(prop);
        return prop;
    }

    private void ReturnDataProps()
    {
        while (DataPropFreeList.TryDequeue(out DataProp? prop))
        {
            if (DataPropPool.Count < Max_DataProp_CacheSize)
                DataPropPool.Enqueue(prop);
        }
    }
}
