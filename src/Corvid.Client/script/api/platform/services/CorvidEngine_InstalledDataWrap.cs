/*
 * Loads installed assets for scripts through methods that fix the type argument of the generic
 * Load, and starts unloading unused ones.
 */
using CorvidEngine.Rendering;

[ScriptExport(typeof(InstalledData), "CorvidEngine", Step = 1)]
internal static partial class CorvidEngine_InstalledDataWrap
{
    public static EngineObject? Load(string path) => InstalledData.Load<EngineObject>(path);

    public static Sprite? LoadSprite(string path) => InstalledData.Load<Sprite>(path);

    public static Request UnloadUnusedAssets() => UnusedAssets.Unload();
}
