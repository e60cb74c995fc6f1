using ConfigData;
using CorvidCommon;
using SceneEditor;

namespace GameState;

/// <summary>Knows which scene the player is in or is entering, and keeps that map's data and the tables about scenes.</summary>
public sealed class SceneModel : Singleton<SceneModel>
{
    public RawDataIntDictionary<sceneconfig> sceneConfig { get; } = sceneconfig.CreateRawDataIntDictionary();
    public RawDataIntDictionary<teleportconfig> Teleportconfig { get; } = teleportconfig.CreateRawDataIntDictionary();
    public RawDataIntDictionary<camera_config> cameraConfig { get; } = camera_config.CreateRawDataIntDictionary();

    /// <summary>Null outside the game mode of maps.</summary>
    public SceneEnterParam? mCurrentSceneConfig;

    public SceneEnterParam? CurrentSceneConfig
    {
        get => mCurrentSceneConfig;
        set => mCurrentSceneConfig = value;
    }

    /// <summary>Empty for a map that has none.</summary>
    public SESceneData SceneData { get; private set; } = new();

    public SEAreaRegionData? AreaRegionData { get; private set; }

    /// <summary>Reads the tables now, which spares their first use the wait.</summary>
    public void InitConfig()
    {
        sceneConfig.Get(0);
        Teleportconfig.Get(0);
        cameraConfig.Get(0);
    }

    public sceneconfig? GetSceneConfig(int sceneID) => sceneConfig.Get(sceneID);

    public sceneconfig? GetCurrentSceneConfig() =>
        CurrentSceneConfig is { } entry ? GetSceneConfig(entry.Scene_id) : null;

    public bool GetCurSceneEffectSwitch() => GetCurrentSceneConfig() is { effect_switch: true };

    public int GetFBID() =>
        CurrentSceneConfig?.Fb_id ?? throw new InvalidOperationException("No scene has been entered.");

    public string GetSceneFileName(string sceneName) => $"scenemap/{sceneName}/config.ab";

    public string GetSceneFileName(int sceneID) => $"scenemap/{sceneID}/config.bytes";

    public string GetSceneDataName(int sceneID) => $"scenemap/{GetSceneConfig(sceneID)?.scenedataname}/scene_data.ab";

    public string GetAreaRegionDataName(int sceneID) =>
        $"scenemap/{GetSceneConfig(sceneID)?.scenedataname}/arearegion_data.ab";

    public string GetClientAreaTriggerName(int sceneID) => $"scenemap/{sceneID}/seareatriggerroot.ab";

    public void OnSceneDataLoad(SESceneData data) => SceneData = data;

    public void OnAreaRegionDataLoad(SEAreaRegionData? data) => AreaRegionData = data;

    /// <summary>Before a new map is read, so that what it lacks is not taken from the last one.</summary>
    public void ForgetMapData() => (SceneData, AreaRegionData) = (new SESceneData(), null);

    public void Cleannup() => CurrentSceneConfig = null;
}
