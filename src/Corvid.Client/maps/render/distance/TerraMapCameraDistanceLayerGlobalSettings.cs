/*
 * Keeps the settings of the loaded maps in a list that works like a stack: a map adds itself on
 * its first frame and removes itself when destroyed, and the last entry is in force. Each such
 * change, and each change of quality, runs Apply, which writes the culling distances and far plane
 * to the main camera afresh. With no usable entry it falls back to the defaults held here.
 */
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Gives the main camera the culling distances of the map that started last, scaled by the quality profile. The first scene holds it.</summary>
public sealed class TerraMapCameraDistanceLayerGlobalSettings : Behaviour
{
    /// <summary>By layer, for when no map has settings; 0 is as far as the camera sees.</summary>
    public float[] defaultLayerDistance = new float[Layers.Count];
    public float globalFarClipPlane = 300f;

    /// <summary>
    /// Scratch table that ApplyMapSettings fills and copies to the camera. Slots it does not set
    /// stay 0, so those layers are seen as far as the far plane.
    /// </summary>
    private readonly float[] layerDistance = new float[Layers.Count];
    private readonly List<TerraMapCameraDistanceLayerSettings> m_Settings = [];

    /// <summary>The one made last.</summary>
    public static TerraMapCameraDistanceLayerGlobalSettings? singleton;

    /// <summary>The name of the settings in force, or "Global".</summary>
    public static string? activeSettingName;

    public void Add(TerraMapCameraDistanceLayerSettings settings)
    {
        m_Settings.Add(settings);
        Apply(TerraQualityGlobalSettings.currentSetting);
    }

    public void Remove(TerraMapCameraDistanceLayerSettings settings)
    {
        // Taking out a map that is not last leaves the same one in force; taking out the last
        // hands over to the one before it.
        m_Settings.Remove(settings);
        Apply(TerraQualityGlobalSettings.currentSetting);
    }

    public void OnQualitySettingsChange(TerraQualitySettings settings) => Apply(settings);

    public void Apply(TerraQualitySettings? qualitySettings)
    {
        // Without a quality setting or a camera nothing is written, but the list is already up to
        // date, so the next call picks the right map.
        if (qualitySettings is null || TerraSystemLocator.TerraSystemInstance.mainCamera.OrNull() is not { } camera)
            return;

        if (m_Settings is [.., { IsDestroyed: false } active])
        {
            ApplyMapSettings(camera, active, qualitySettings);
            return;
        }

        // Reached with entries only when the last one is destroyed. That entry alone is dropped,
        // and this call uses the defaults; a live one below it comes into force at the next call.
        if (m_Settings.Count > 0)
        {
            EngineLog.Error("TerraMapCameraDistanceLayerSettings is missing");
            m_Settings.RemoveAt(m_Settings.Count - 1);
        }
        ApplyDefaultSettings(camera, qualitySettings);
    }

    public void ApplyDefaultSettings(Camera camera, TerraQualitySettings qualitySettings)
    {
        // Here the quality profile scales just the far plane: 300 at a rate of 0.5 gives 150. The
        // layer distances go in unscaled.
        activeSettingName = "Global";
        (camera.LayerCullSpherical, camera.LayerCullDistances) = (false, [.. defaultLayerDistance]);
        ApplyFarClipPlane(camera, globalFarClipPlane * qualitySettings.farClipPlaneRate);
    }

    public void ApplyFarClipPlane(Camera camera, float farClipPlane) => camera.FarClip = farClipPlane;

    protected override void OnCreated()
    {
        singleton = this;
        TerraQualityGlobalSettings.onQualitySettingsChange.AddListener(OnQualitySettingsChange);
    }

    protected override void OnDestroyed()
    {
        // A later instance may have taken the singleton over, and must keep it when this one goes.
        if (singleton == this)
            singleton = null;
        TerraQualityGlobalSettings.onQualitySettingsChange.RemoveListener(OnQualitySettingsChange);
    }

    private void ApplyMapSettings(Camera camera, TerraMapCameraDistanceLayerSettings map, TerraQualitySettings quality)
    {
        activeSettingName = map.settingName;
        SetDistance(TerraGlobals.distanceCullCloseLayer, map.closeCullDistance);
        SetDistance(TerraGlobals.distanceCullMiddleLayer, map.middleCullDistance);
        SetDistance(TerraGlobals.reflectiveLayer, map.reflectiveDistance);
        (camera.LayerCullSpherical, camera.LayerCullDistances) = (true, [.. layerDistance]);
        ApplyFarClipPlane(camera, map.farClipPlane * quality.farClipPlaneRate);

        // A negative layer is skipped, since it cannot index the table. A distance of 60 at a
        // scale of 0.5 is stored as 30.
        void SetDistance(int layer, float distance)
        {
            if (layer >= 0)
                layerDistance[layer] = distance * quality.cameraLayerDistanceScale;
        }
    }
}
