using CorvidEngine.Rendering;

namespace GameEffects;

/// <summary>
/// A flat mirror that faces up its object's y. For each camera that sees it, it draws the mirrored view into its material's
/// "_ReflectionTex", which a shader reads at the screen position.
/// </summary>
public sealed class MirrorReflection : Behaviour
{
    /// <summary>Metres above the surface at which the mirrored view is cut off.</summary>
    public float m_ClipPlaneOffset = 0.07f;
    public int m_TextureSize = 256;

    private static readonly ShaderProperty s_reflection = "_ReflectionTex";
    private static bool s_isReflecting;

    private Renderer? _surface;
    private Camera? _camera;

    protected override void OnEnable()
    {
        _surface = this.Require<Renderer>();
        _camera = new GameObject("MirrorCamera").AddComponent<Camera>();
        _camera.Enabled = false;
        _camera.Transform.SetParent(Transform);
        _camera.TargetTexture = new RenderTexture(m_TextureSize, m_TextureSize, depthBits: 24);
        _surface.Material.OrNull()?.SetTexture(s_reflection, _camera.TargetTexture);
        _surface.WillRender += Reflect;
    }

    protected override void OnDisable()
    {
        _surface.OrNull()?.WillRender -= Reflect;
        Destroy(_camera.OrNull()?.TargetTexture);
        Destroy(_camera.OrNull()?.GameObject);
    }

    private void Reflect(Camera viewer)
    {
        if (s_isReflecting || !_camera.IsAlive() || !_surface.IsAlive())
            return;

        RenderTexture? texture = _camera.TargetTexture;
        _camera.CopyFrom(viewer);
        _camera.TargetTexture = texture;
        PlanarReflection.Pose(_camera, viewer, Transform.Position, Transform.Up, m_ClipPlaneOffset);

        s_isReflecting = true;
        try
        {
            _camera.Render();
        }
        finally
        {
            s_isReflecting = false;
        }
    }
}
