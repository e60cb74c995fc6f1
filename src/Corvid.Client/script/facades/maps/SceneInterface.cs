using CorvidEngine.Tweening;
using GameState;
using PoolSystem;
using SceneMap;
using SceneSystem.CameraSystem;

namespace Framework;

/// <summary>How the scripts enter a map, and their switches over the one that is showing.</summary>
public static class SceneInterface
{
    /// <summary>Leaves the present map. The new one starts to load once the main player's attributes have arrived.</summary>
    public static void LoadSceneMap(
        ushort fbID,
        ushort sceneID,
        int playerX,
        int playerY,
        int isTeleported,
        string sceneName,
        string mapName,
        int cameraParamID
    )
    {
        SceneModel.Instance().CurrentSceneConfig = new SceneEnterParam
        {
            Fb_id = fbID,
            Scene_id = sceneID,
            Player_x = playerX,
            Player_y = playerY,
            IsTeleported = isTeleported,
            SceneName = sceneName,
            MapName = mapName,
            camera_param_id = cameraParamID,
        };
        AssetCacheManager.Clear(withStatic: false, clearAll: false);
        ClearSceneMap();
        InitLootConfig(sceneID);
        GameModeManager.Instance.ChangeMode(nameof(GameModeName.arpg));
        GameModeManager.Instance.WaitUntilRecvPlayerAvatarInit(GameInterface.DoLoadScene);
    }

    /// <summary>
    /// Takes another scene's data for the map that is showing. Its loot rules come with it, so a reload that is refused
    /// or fails keeps the rules of the scene that stays.
    /// </summary>
    public static void Load_SceneData(int sceneID) =>
        MapLoader.Instance.LoadSceneData(sceneID, () => InitLootConfig(sceneID));

    public static void InitLootConfig(int sceneID)
    {
        if (SceneModel.Instance().GetSceneConfig(sceneID) is not { } scene)
            return;

        DropObjectInterface.CollectCD = MathF.Max(0f, scene.lootCD / 1000f);
        DropObjectInterface.CollectRange = MathF.Max(DropObjectInterface.MinCollectRange, scene.lootRange / 100f);
        DropObjectInterface.IsOutSideLoot = scene.field;
    }

    public static void SetSceneCamera(int cameraID)
    {
        SceneModel.Instance().CurrentSceneConfig?.camera_param_id = cameraID;
        MapCameraLocator.mapCamera?.RestoreDefaultCameraParams(0f, Ease.Unset);
    }

    public static void EnableSwitchSceneEffect() => MapCameraLocator.mapCamera?.EnableSwitchSceneEffect();

    public static void SetLOD(int level) => MapManager.Instance.SetLOD(level);

    public static void SetSceneAllReady(bool isReady) => MapManager.Instance.IsSceneAllReady = isReady;

    public static void ClearSceneMap() => MapManager.Instance.PrepareForLoading(true);

    public static void PreloadModelAssetList(int[] ids) => PreloadModelAssetLoader.Instance.PreloadModelAssetList(ids);

    public static void PreloadEffectAssetList(int[] ids) =>
        PreloadEffectAssetLoader.Instance.PreloadEffectAssetList(ids);

    public static void HideSceneTriggerEffects() =>
        EngineLog.Error("SceneInterface.HideSceneTriggerEffects is no longer supported");
}
