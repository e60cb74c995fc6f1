using ActionSystem;

namespace Loaders;

/// <summary>Hands the action-tree files to their engine, behind the loading screen.</summary>
public static class ActionDataSourceLoader
{
    private static bool s_isLoadFinish;

    static ActionDataSourceLoader() => Engine.Stopped += () => s_isLoadFinish = false;

    /// <summary>A package that cannot be loaded is logged, and leaves the game without action trees.</summary>
    public static bool Init()
    {
        ActionDefine.Initialize();
        AssetLoader.LoadAssetList<TextAsset>(null, "actions.ab", true, OnLoadFinish, static () =>
            s_isLoadFinish = true
        );
        return true;
    }

    public static bool IsLoadedFinish() => s_isLoadFinish;

    public static void OnLoadFinish(object?[]? args, TextAsset[] allactions, IAssetRef assetRef)
    {
        assetRef.unloadFlag = false;
        foreach (TextAsset file in allactions)
            ActionGroupPool.Instance().CreateActionDataSource(file);
        s_isLoadFinish = true;
    }
}
