using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Draws from above how deep the ground lies under some water, once for its colour and once for its foam, into the water's "_DepthMask".</summary>
public sealed class TerraWaterDepthRenderer : Behaviour
{
    private const float CameraHeight = 10f;

    /// <summary>A component that is an <see cref="IWater"/>.</summary>
    public Behaviour? m_TargetWater;
    public Material? m_ChannelMixingMaterial;
    public float m_WaterBodyDeepOffset = 20f;
    public float m_WaterDeepHeight = 1f;
    public float m_WaterBodyFoamOffset = 10f;
    public float m_WaterFoamHeight = 1f;
    public float m_PixelPerMeter = 1f;

    private readonly MaterialPropertyBlock m_MaterialPropertyBlock = new();
    private RenderTexture? m_WaterDeepCameraRenderTexture;
    private RenderTexture? m_WaterFoamCameraRenderTexture;
    private RenderTexture? m_MixedRenderTexture;

    public Vector2 waterOffset => Water is { } water ? new(water.Bounds.Min.X, water.Bounds.Min.Z) : Vector2.Zero;

    public Material? waterMaterial
    {
        get => Water.OrNull()?.SharedMaterial;
        set => Water.OrNull()?.SharedMaterial = value;
    }

    private Renderer? Water => (m_TargetWater.OrNull() as IWater)?.Surface;

    /// <summary>Has the next bake make new textures.</summary>
    public void Rebuild()
    {
        DestroyImmediate(m_WaterDeepCameraRenderTexture);
        DestroyImmediate(m_WaterFoamCameraRenderTexture);
        DestroyImmediate(m_MixedRenderTexture);
    }

    public void Bake()
    {
        if (Water is not { } water || !m_ChannelMixingMaterial.IsAlive())
            return;

        int side = ToMultipleOfFour(MathF.Max(water.Bounds.Size.X, water.Bounds.Size.Z));
        int pixels = ToMultipleOfFour(m_PixelPerMeter * side);
        RenderTexture deep = Sized(ref m_WaterDeepCameraRenderTexture, pixels),
            foam = Sized(ref m_WaterFoamCameraRenderTexture, pixels);
        Draw("WaterDeepCamera", water, side, deep, 1f, m_WaterDeepHeight, m_WaterBodyDeepOffset);
        Draw("WaterFoamCamera", water, side, foam, -1f, m_WaterFoamHeight, m_WaterBodyFoamOffset);

        m_ChannelMixingMaterial.SetTexture("_ChannelRedTex", deep);
        m_ChannelMixingMaterial.SetTexture("_ChannelGreenTex", foam);
        Graphics.Blit(deep, Sized(ref m_MixedRenderTexture, pixels), m_ChannelMixingMaterial);
        m_MaterialPropertyBlock.SetVector("_DepthMask_ST", new Vector4(1f, 1f, -waterOffset.X, -waterOffset.Y));
        m_MaterialPropertyBlock.SetTexture("_DepthMask", m_MixedRenderTexture);
        water.SetPropertyBlock(m_MaterialPropertyBlock);
    }

    protected override void OnFrame() => Bake();

    protected override void OnDestroyed() => Rebuild();

    private static int ToMultipleOfFour(float size) => Math.Max(4, (int)size / 4 * 4);

    private static RenderTexture Sized(ref RenderTexture? texture, int pixels)
    {
        if (texture.IsAlive() && texture.Width == pixels)
            return texture;

        DestroyImmediate(texture);
        return texture = new RenderTexture(pixels, pixels, 24);
    }

    private void Draw(
        string cameraName,
        Renderer water,
        int side,
        RenderTexture target,
        float direction,
        float range,
        float offset
    )
    {
        float level = water.Transform.Position.Y;
        Camera camera = ChildCamera(cameraName);
        camera.Transform.Position = new(waterOffset.X + side / 2f, level + CameraHeight, waterOffset.Y + side / 2f);
        camera.Transform.LocalEulerAngles = new(90f, 0f, 0f);
        (camera.Enabled, camera.Orthographic, camera.OrthographicSize) = (false, true, side / 2f);
        (camera.Clear, camera.BackgroundColor, camera.TargetTexture) = (CameraClear.Color, Color.Black, target);

        Shader.Globals.SetFloat("_WaterDeepReverse", direction);
        Shader.Globals.SetFloat("_WaterDeepHeight", range);
        Shader.Globals.SetFloat("_WaterPlaneHeight", level + offset);
        camera.RenderWithShader(Shader.Find("Hidden/Internal-WaterDepthTexture"), "RenderType");
    }

    private Camera ChildCamera(string name)
    {
        if (Transform.Find(name) is not { } child)
            (child = new GameObject(name).Transform).SetParent(Transform, keepWorldPose: false);
        return child.GameObject.GetOrAddComponent<Camera>();
    }
}
