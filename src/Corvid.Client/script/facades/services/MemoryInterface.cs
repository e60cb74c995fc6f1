using ActionSystem;

namespace Framework;

/// <summary>What is given up when the system runs low on memory.</summary>
public static class MemoryInterface
{
    public static void ClearActionRootPool() => ActionGroupPool.Instance().ClearCache();

    public static void ClearActionPool() => ActionPool.Instance().ClearCache();

    /// <summary>The roots go first.</summary>
    public static void ClearActionSystemPools()
    {
        ClearActionRootPool();
        ClearActionPool();
    }

    // Entities keep their pools through a low-memory clean-up.
    public static void ClearEntityPools() { }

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
