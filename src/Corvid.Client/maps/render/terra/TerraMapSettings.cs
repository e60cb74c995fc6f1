using System.Collections;
using CorvidEngine.Rendering;
using SceneRender;

namespace TerraSupport;

/// <summary>The settings of a terrain map: its roots, its key light, its fog, and an ordered after-load sequence.</summary>
public sealed class TerraMapSettings : TerraRendererSortingOrderBehavior
{
    public const string LevelDesignerRootName = "LevelDesigner";

    // For the level-design tools.
    public int maxVertexCount = 1200;
    public int maxMaterialRefCount = 8;
    public bool isAlphaStageScene;
    public bool supportOcclusionCulling;
    public bool m_NeedStaticOcclusionCulling = true;
    public bool useEnvironmentRenderSettingProfile = true;

    /// <summary>Whether the key light turns with the camera.</summary>
    public bool keyLightAlwaysOppositToCamera = true;
    public Transform? navMeshRoot;
    public Transform? dynamicLightRoot;
    public Transform? animationRoot;
    public TerraFogSettings? fogSettings;
    public global::SceneRender.ShadowReceiver? shadowReceiver;
    public Behaviour? cameraEffectSceneObject;

    /// <summary>The first light under <see cref="dynamicLightRoot"/>, once the after-load sequence has run.</summary>
    public Light? m_KeyLight;

    private static TerraMapSettings? s_Instance;

    private Transform?[]? m_MapLODRoot;
    private bool m_HasInvokeAfterSceneLoaded;

    static TerraMapSettings() =>
        Engine.Stopped += () => (onAfterSceneLoaded, s_Instance, isGameApplicationRunning) = (null, null, false);

    /// <summary>A switch for the host to say that the game runs; the map's own components do not read it.</summary>
    public static bool isGameApplicationRunning;

    /// <summary>Called at the end of every after-load sequence.</summary>
    public static Action? onAfterSceneLoaded;

    /// <summary>The settings whose after-load sequence ended last.</summary>
    public static TerraMapSettings? Instance => s_Instance;

    public Light? keyLight => m_KeyLight;

    /// <summary>The children "lod1" to "lod4", in any case of letters.</summary>
    public Transform?[] mapLODRoot =>
        m_MapLODRoot ??= [LodChild("lod1"), LodChild("lod2"), LodChild("lod3"), LodChild("lod4")];

    private ITerraSceneLoadedListener[] Listeners =>
        GetComponentsInChildren<ITerraSceneLoadedListener>(includeInactive: true);

    public static Transform? FindLevelDesigner(bool newRoot) =>
        newRoot ? FindOrNewRoot() : GameObject.Find(LevelDesignerRootName).OrNull()?.Transform;

    public static Transform? FindFromLevelDesigner(string name) =>
        FindLevelDesigner(newRoot: false).OrNull()?.Find(name);

    public static Transform FindOrNewLevelDesigner(string name)
    {
        if (FindFromLevelDesigner(name) is { } found)
            return found;

        Transform child = new GameObject(name).Transform;
        child.SetParent(FindOrNewRoot(), keepWorldPose: false);
        return child;
    }

    /// <summary>Runs the listeners below it in their load order, one to a frame, and then sets up the light and the fog. It runs once.</summary>
    public IEnumerator AfterSceneLoaded(bool isRuntimeScene)
    {
        if (m_HasInvokeAfterSceneLoaded)
            yield break;

        m_HasInvokeAfterSceneLoaded = true;
        foreach (
            ITerraSceneLoadedListener listener in Listeners.OrderBy(each => each.loadOrder).Where(each => each.isOn)
        )
        {
            TerraSupportSystem.AfterSceneLoaded(listener, isRuntimeScene);
            yield return null;
        }

        s_Instance = this;
        m_KeyLight = dynamicLightRoot.OrNull()?.GetComponentInChildren<Light>();
        if (
            keyLightAlwaysOppositToCamera
            && m_KeyLight.IsAlive()
            && !m_KeyLight.GetComponentInParent<BillboardConstraintLateUpdate>().IsAlive()
        )
            TurnWithCamera(m_KeyLight.Transform);
        SetupRenderSettings(onExport: false);
        onAfterSceneLoaded?.Invoke();
    }

    /// <summary>Records the present fog: the first time, and at every export.</summary>
    public void SetupRenderSettings(bool onExport)
    {
        if (fogSettings is not null && !onExport)
            return;

        fogSettings = new TerraFogSettings
        {
            fog = FogLoans.Own,
            fogMode = RenderSettings.FogMode,
            fogColor = RenderSettings.FogColor,
            fogDensity = RenderSettings.FogDensity,
            fogStartDistance = RenderSettings.FogStartDistance,
            fogEndDistance = RenderSettings.FogEndDistance,
        };
    }

    /// <summary>Brings back the recorded fog, all but its distances.</summary>
    public void ResetFogSettings()
    {
        if (fogSettings is not { } kept)
            return;
        FogLoans.SetOwn(kept.fog);
        (RenderSettings.FogMode, RenderSettings.FogColor, RenderSettings.FogDensity) = (
            kept.fogMode,
            kept.fogColor,
            kept.fogDensity
        );
    }

    /// <summary>The map's render settings come with its scene, so there is nothing to apply.</summary>
    public void ApplyRenderSettings() { }

    public void SetCullingGroupCamera(Camera? camera) =>
        Array.ForEach(Listeners, listener => listener.SetCullingGroupCamera(camera));

    public void EnableKeyLight(bool lightEnabled) => keyLight.OrNull()?.Enabled = lightEnabled;

    /// <summary>Hangs the light, keeping only its pitch, from a new object at its place that turns with the camera.</summary>
    private static void TurnWithCamera(Transform light)
    {
        float pitch = light.EulerAngles.X;
        Transform pivot = new GameObject("LightDirConstraint").AddComponent<BillboardConstraintLateUpdate>().Transform;
        pivot.SetParent(light.Parent, keepWorldPose: false);
        pivot.Position = light.Position;
        light.SetParent(pivot);
        (light.LocalPosition, light.LocalEulerAngles) = (Vector3.Zero, new Vector3(pitch, 0f, 0f));
    }

    private static Transform FindOrNewRoot() =>
        (GameObject.Find(LevelDesignerRootName).OrNull() ?? new GameObject(LevelDesignerRootName)).Transform;

    private Transform? LodChild(string name) =>
        Array.FindLast(Transform.Children.ToArray(), child =>
            child.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>The fog as it was when the map had loaded.</summary>
    public sealed class TerraFogSettings
    {
        public bool fog;
        public FogMode fogMode;
        public Color fogColor;
        public float fogDensity;
        public float fogStartDistance;
        public float fogEndDistance;
    }
}
