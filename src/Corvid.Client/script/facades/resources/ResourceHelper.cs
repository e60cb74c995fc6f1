using AssetBundleBuilder;
using ConfigData;
using CorvidCommon;
using Loaders;
using Lua;

namespace Helpers;

/// <summary>The scripts' door to the resource side of the client: downloads, the update, tables, packages and pools.</summary>
public static partial class ResourceHelper
{
    public static void ReLoadBinaryBundle() => DataLoader.Instance.OrNull()?.LoadBinaryBundle();

    public static void ReLoadConfigBundle() => DataLoader.Instance.OrNull()?.LoadConfigBundle();

    public static void ReloadRawData(string key) => RawDataConfig.s_RawDataDictAll[key].ReadAll();

    public static void ReloadAllRawData()
    {
        foreach (IRawDataCollection table in RawDataConfig.s_RawDataDictAll.Values.ToArray())
            table.ReadAll();
    }

    public static void AssetBundleCacheManager_SetDependencies(string name, string[] deps) =>
        AssetBundleCacheManager.SetDependencies(name, deps);

    public static void AssetbundleProperty_MarkAssetBundleStatic(string name) =>
        AssetbundleProperty.MarkAssetBundleStatic(name);

    public static void AssetPoolLoader_Preload(string pool, string bundle, string? asset) =>
        AssetPoolLoader.Preload(pool, bundle, asset);

    public static void AssetPoolLoader_SetCache(string pool, string bundle, string? asset, bool flag) =>
        AssetPoolLoader.SetCache(pool, bundle, asset, flag);

    /// <summary>Without a name, clears every pool's cache.</summary>
    public static void AssetPoolLoader_ClearCache(string? pool)
    {
        if (string.IsNullOrEmpty(pool))
            AssetPoolLoader.ClearAllCache();
        else
            AssetPoolLoader.ClearCache(pool);
    }

    /// <summary>Loads in the background, whatever the two flags say.</summary>
    public static void UpdateScript_LoadGameObjectFromBundle(
        string bundle,
        string asset,
        Action<GameObject>? callback,
        bool syncAB = false,
        bool syncAsset = false
    ) =>
        AssetLoader.LoadAsset<GameObject>(
            null,
            bundle,
            asset,
            false,
            0,
            (_, template, _) => callback?.Invoke(template),
            onFailed: () => GameLogger.ShowFatalBox(string.Format(StartupPackageText, bundle))
        );

    /// <summary>
    /// What the player is told when a package that the update's own screens need cannot be loaded: nothing else could
    /// show it, and the callback is not called. {0} names the package.
    /// </summary>
    public const string StartupPackageText =
        "无法读取启动所需的资源 {0}，请检查网络后重新启动游戏；若仍出错，请卸载后重新安装。";

    public static CSGUIWindowLua UpdateScript_CreateWindow(GameObject template, int canvasIndex, string abname) =>
        UIManager.CreateWindow(template, canvasIndex, abname);

    public static void UpdateScript_BindUILoading(CSGUIWindowLua window) =>
        UpdateScriptUtils.Instance.OrNull()?.BindUILoading(window);

    public static void UpdateScript_CloseUILoading() => UIApplicationStartup.Instance.OrNull()?.CloseUI();
}
