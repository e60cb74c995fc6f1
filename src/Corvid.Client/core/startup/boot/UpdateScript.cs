using System.Collections;
using AssetBundleBuilder;
using Common;
using ConfigData;
using CorvidCommon;
using GameCore;
using GameDLLBridge;
using GameState;
using PoolSystem;
using SceneMap;
using UpdateSystem;

namespace GameDLL;

/// <summary>The first boot step: it starts the resource machinery and the script host, then waits for the scripts to finish their update.</summary>
public sealed class UpdateScript : SharedSingletonBehaviour<UpdateScript>
{
    /// <summary>The start-up configuration, as the update routine found it.</summary>
    public PropertiesReader? mAppConfig;

    /// <summary>The second boot step, which is disabled until the scripts have updated.</summary>
    public Behaviour? LoadingScriptComponent;

    /// <summary>Makes the sound manager and "#Loaders".</summary>
    public static void AssetBundleIntialize()
    {
        if (GameObject.Find("SoundRoot").OrNull() is not { } soundRoot)
        {
            // Without the scene's music holder the music group has no source, and stays silent.
            EngineLog.Warning("The scene has no object \"SoundRoot\"; the game plays no music.");
            soundRoot = new GameObject("SoundRoot");
        }
        soundRoot.AddComponent<SoundManager>();
        var loaders = new GameObject("#Loaders");
        loaders.KeepAcrossScenes();
        loaders.AddComponent<SceneLoader>();
        loaders.AddComponent<MapLoader>();
        loaders.AddComponent<UpdateCacheManager>();
        loaders.AddComponent<WWWLoader>();
        loaders.AddComponent<WWWRequest>();
        loaders.AddComponent<WWWRequest_BISystem>();
        loaders.AddComponent<DataLoader>();
        loaders.AddComponent<CachedAssetGroupDynamic>();
        loaders.AddComponent<AssetCacheManager>();
    }

    /// <summary>Makes "#GameModeManager".</summary>
    public static void LoaderIntialize()
    {
        var modes = new GameObject("#GameModeManager");
        modes.KeepAcrossScenes();
        modes.AddComponent<ARPGMode>().GameModeName = nameof(GameModeName.arpg);
        modes.AddComponent<GameModeManager>();
        modes.AddComponent<Lua.TimerHelper>();
        modes.AddComponent<Framework.ChatInterface>();
        modes.AddComponent<Framework.PlayerInput>();
        modes.AddComponent<GameState.Command.CommandPool>();
    }

    protected override void OnFirstFrame()
    {
        GameObject.AddComponent<UpdateScriptUtils>();
        if (
            GameDLLLoader.LoadScriptType is not { } loadingType
            || GameObject.AddComponent(loadingType) is not Behaviour loadingStep
        )
            throw new InvalidOperationException("The loading step is missing: it is not a component.");
        LoadingScriptComponent = loadingStep;
        LoadingScriptComponent.Enabled = false;
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        mAppConfig = AppDataModel.GetAppConfig();
        DataLoader.s_data_from_bundle = LuaConst.loadFromBundle = AppDataModel.GetDataFromeBundle();
        LuaConst.enableLuaLooper = AppDataModel.AppConfig_GetBool("enableLuaLooper", false);
        AssetBundleIntialize();
        yield return UpdateManager.Instance.Initialize();

        AssetBundleWWWLoader.Initialize();
        AssetBundleCacheManager.SetAssetBundleWritablePath(GamePath.WritableAssetBundlePath);
        AssetBundleCacheManager.SetAssetBundleStreamingPath(GamePath.StreamingAssetsAssetBundlePath);
        yield return AssetBundleCacheManager.Initialize();

        MsgDispatcher.AddEventListener(GlobalEventType.APPLICATION_EVT_LUA_UPDATE_FINISH, OnLuaUpdateFinish);
        DataLoader.Instance.OrNull()?.LoadStartupBundles();
        yield return null;

        Lua.LuaManager.Create(ManagerRoot.GetRoot()).AddLuaReference(Framework.ScriptEventInterface.Instance());
        LoaderIntialize();
        yield return null;

        MsgDispatcher.SendMessageDelay(GlobalEventType.APPLICATION_EVT_UPDATE_INITUI);
        EngineLog.Info("APPLICATION_EVT_UPDATE_INITUI");
    }

    /// <summary>Hands over to the loading step once the scripts have finished their own update.</summary>
    public void OnLuaUpdateFinish(object?[]? arguments)
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.APPLICATION_EVT_LUA_UPDATE_FINISH, OnLuaUpdateFinish);
        Enabled = false;
        LoadingScriptComponent.OrNull()?.Enabled = true;
    }
}
