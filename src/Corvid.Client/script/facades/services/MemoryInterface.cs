using ActionSystem;

namespace Framework;

/// <summary>What is given up when the system runs low on memory.</summary>
public static class MemoryInterface
{
    public static void ClearActionSystemPools()
    {
        ActionGroupPool.Instance.ClearCache();
        ActionPool.Instance.ClearCache();
    }

    public static void UnloadUnusedAssets() => UnusedAssets.Unload();

    public static void GC_Collect() => GC.Collect();

    public static void FullCleanup()
    {
        LuaHost.MainState?.DoString("collectgarbage('collect')");
        ClearActionSystemPools();
        UnloadUnusedAssets();
        GC_Collect();
    }
}
