/*
 * Listens to its renderer while enabled, and before a camera draws the water it settles the mode,
 * renders the reflection if the mode asks for one, and sets the material's texture and keywords to
 * match. Each viewing camera gets a mirror camera of its own, but all of them draw into one
 * texture, which is why it is drawn anew for each viewer. Disabling the component destroys the
 * texture and the mirror cameras.
 */
using CorvidEngine.Rendering;
using TerraSupport;

/// <summary>Whenever a camera is about to draw this water, draws the layer "Reflection" mirrored in it, into the material's "_RefTex".</summary>
public sealed class WaterUpdate : Behaviour, IWater
{
    private const int WaterLayer = 4;

    private static readonly ShaderProperty ReflectionTexture = "_RefTex";
    private static bool s_InsideWater;

    public WaterMode m_WaterMode = WaterMode.Reflective;
    public int m_TextureSize = 256;
    public float m_ClipPlaneOffset = 0.07f;

    private readonly Dictionary<Camera, Camera> m_ReflectionCameras = [];
    private RenderTexture? m_ReflectionTexture;
    private int m_OldReflectionTextureSize;

    /// <summary>The best mode that the device allows, found again before each reflection.</summary>
    private WaterMode m_HardwareWaterSupport = WaterMode.Reflective;

    public enum WaterMode
    {
        Simple = 0,
        Reflective = 1,
    }

    public Renderer? Surface => GetComponent<Renderer>();

    /// <summary>
    /// Takes the lower of the two, so the enum's values must rise with ability: Simple (0) from the
    /// device beats a wanted Reflective (1).
    /// </summary>
    public WaterMode GetWaterMode() => m_HardwareWaterSupport < m_WaterMode ? m_HardwareWaterSupport : m_WaterMode;

    /// <summary>A reflection needs a device that draws into textures, and a material to sample it.</summary>
    public WaterMode FindHardwareWaterSupport() =>
        RenderPipeline.Device.SupportsRenderTextures && Surface.OrNull()?.SharedMaterial is not null
            ? WaterMode.Reflective
            : WaterMode.Simple;

    protected override void OnEnable() => Surface.OrNull()?.WillRender += OnWillRender;

    protected override void OnDisable()
    {
        Surface.OrNull()?.WillRender -= OnWillRender;
        DestroyImmediate(m_ReflectionTexture);
        foreach (Camera mirror in m_ReflectionCameras.Values)
            Destroy(mirror.GameObject);
        m_ReflectionCameras.Clear();
    }

    private void OnWillRender(Camera viewer)
    {
        // The flag is static, so while any water draws its reflection, a water seen by the mirror
        // camera does not start another.
        if (s_InsideWater || Surface.OrNull()?.SharedMaterial is not { } material)
            return;

        m_HardwareWaterSupport = FindHardwareWaterSupport();
        bool reflects = GetWaterMode() == WaterMode.Reflective;
        if (reflects)
            material.SetTexture(ReflectionTexture, DrawReflection(viewer));
        material.SetKeyword("WATER_REFLECTIVE", reflects);
        material.SetKeyword("WATER_SIMPLE", !reflects);
    }

    private RenderTexture DrawReflection(Camera viewer)
    {
        if (!m_ReflectionTexture.IsAlive() || m_OldReflectionTextureSize != m_TextureSize)
        {
            DestroyImmediate(m_ReflectionTexture);
            m_OldReflectionTextureSize = m_TextureSize;
            m_ReflectionTexture = new RenderTexture(m_TextureSize, m_TextureSize, 16)
            {
                Name = $"__WaterReflection{InstanceId}",
            };
        }

        Camera mirror = MirrorFor(viewer);
        mirror.TargetTexture = m_ReflectionTexture;
        PlanarReflection.Pose(mirror, viewer, Transform.Position, Transform.Up, m_ClipPlaneOffset);

        // Both settings reach beyond this object, so they are undone even when the render throws;
        // a flag left on would stop the reflections of all waters.
        s_InsideWater = true;
        SceneRender.FogLoans.Force(this, false);
        try
        {
            mirror.Render();
        }
        finally
        {
            s_InsideWater = false;
            SceneRender.FogLoans.Release(this);
        }
        return m_ReflectionTexture;
    }

    private Camera MirrorFor(Camera viewer)
    {
        // A mirror that was destroyed elsewhere counts as missing, and its entry is overwritten
        // below.
        if (m_ReflectionCameras.GetValueOrDefault(viewer).OrNull() is { } known)
            return known;

        Camera mirror = new GameObject(
            $"Water Refl Camera id{InstanceId} for {viewer.InstanceId}"
        ).AddComponent<Camera>();
        int layer = Layers.NameToLayer("Reflection");
        (mirror.Enabled, mirror.Clear, mirror.BackgroundColor) = (false, CameraClear.Color, Color.White);
        // A missing layer has a negative number and cannot be shifted into a mask; with mask 0 the
        // reflection is plain white. Layer 9 would give 512.
        mirror.CullingMask = layer is < 0 or WaterLayer ? 0 : 1 << layer;
        return m_ReflectionCameras[viewer] = mirror;
    }
}
