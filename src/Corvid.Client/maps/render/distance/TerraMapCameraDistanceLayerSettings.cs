using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>How far a map's camera sees things of each size. It is in force from its first frame until it is destroyed.</summary>
public sealed class TerraMapCameraDistanceLayerSettings : Behaviour, ITerraSceneExportListener
{
    private const float SizeTolerance = 0.01f;

    /// <summary>The active scene's name, unless one is given.</summary>
    public string settingName = "";
    public TerraMapCameraDistanceLayerProfile? m_CameraDistanceLayerProfile;

    /// <summary>The layers that <see cref="AutoClose"/> leaves alone.</summary>
    public LayerMask m_SkipLayerMask;

    /// <summary>The tools' copy of the distances by layer; the camera takes those of the global settings.</summary>
    public float[] defaultLayerDistance = new float[Layers.Count];

    /// <summary>What <see cref="AutoClose"/> sorts; with none, all that is under this object.</summary>
    public Transform[] m_TargetRoots = [];

    /// <summary>The largest extent, in metres, of what goes on the close layer; then the same for the middle and the far one.</summary>
    public float m_CloseSize = 2f;
    public float m_MidSize = 5f;
    public float m_FarSize = 8f;
    public List<Renderer> m_CloseRenderer = [];
    public List<Renderer> m_MidRenderer = [];
    public List<Renderer> m_FarRenderer = [];
    public float m_CloseCullDistance = 60f;
    public float m_MiddleCullDistance = 80f;
    public float m_ReflectiveDistance = 80f;
    public float m_ReflectiveFarDistance = 200f;
    public float farClipPlane = 300f;

    public int loadOrder => 2000;
    public bool isOn => Enabled;
    public float closeCullDistance => m_CloseCullDistance;
    public float middleCullDistance => m_MiddleCullDistance;
    public float reflectiveDistance => m_ReflectiveDistance;
    public TerraMapCameraDistanceLayerProfile cameraDistanceLayerProfile =>
        m_CameraDistanceLayerProfile.OrNull() ?? CreateCameraDistanceLayerProfile();

    public TerraMapCameraDistanceLayerProfile CreateCameraDistanceLayerProfile() =>
        m_CameraDistanceLayerProfile = new TerraMapCameraDistanceLayerProfile
        {
            Name = "[Local]TerraMapCameraDistanceLayerProfile",
        };

    public void SetCullingGroupCamera(Camera? camera) { }

    /// <summary>Whether a renderer's layer is settled without regard to its size. One that an option places is also listed.</summary>
    public bool IsAutomaticLayerCull(Renderer renderer)
    {
        if (
            renderer.GameObject.Layer == TerraGlobals.reflectiveLayer
            || m_SkipLayerMask.Contains(renderer.GameObject.Layer)
        )
            return true;

        List<Renderer>? list = ListOf(TerraMapOptimizationOptionUtils.GetDistanceCullType(renderer));
        list?.Add(renderer);
        return list is not null;
    }

    /// <summary>For the tools: puts every renderer on the layer for its size.</summary>
    public void AutoClose()
    {
        Transform[] roots = m_TargetRoots.Length > 0 ? m_TargetRoots : [Transform];
        (m_CloseRenderer, m_MidRenderer, m_FarRenderer) = ([], [], []);
        foreach (
            Renderer renderer in roots.SelectMany(root => root.GetComponentsInChildren<Renderer>(includeInactive: true))
        )
        {
            if (TerraGlobals.IsCullingLayers(renderer.GameObject.Layer))
                renderer.GameObject.Layer = Layers.Default;
        }

        foreach (Renderer renderer in roots.SelectMany(root => root.GetComponentsInChildren<Renderer>()))
        {
            if (
                renderer is ParticleRenderer
                || IsAutomaticLayerCull(renderer)
                || renderer.GetComponentInParent<LodGroup>().IsAlive()
            )
                continue;

            DistanceCullType type = TypeFor(renderer.Bounds.Size);
            ListOf(type)?.Add(renderer);
            renderer.GameObject.Layer = TerraMapOptimizationOptionUtils.LayerOf(type) ?? renderer.GameObject.Layer;
        }
    }

    protected override void OnFirstFrame()
    {
        if (settingName.Length == 0)
            settingName = SceneManager.ActiveScene.Name;
        TerraMapCameraDistanceLayerGlobalSettings.singleton.OrNull()?.Add(this);
    }

    protected override void OnDestroyed() => TerraMapCameraDistanceLayerGlobalSettings.singleton.OrNull()?.Remove(this);

    private DistanceCullType TypeFor(Vector3 size)
    {
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) - SizeTolerance;
        return largest <= m_CloseSize ? DistanceCullType.Close
            : largest <= m_MidSize ? DistanceCullType.Middle
            : largest <= m_FarSize ? DistanceCullType.Far
            : DistanceCullType.DontCare;
    }

    private List<Renderer>? ListOf(DistanceCullType type) =>
        type switch
        {
            DistanceCullType.Close => m_CloseRenderer,
            DistanceCullType.Middle => m_MidRenderer,
            DistanceCullType.Far => m_FarRenderer,
            _ => null,
        };
}
