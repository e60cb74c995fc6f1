/*
 * Bakes two views of the ground from above in each frame and gives their mix to the water's
 * renderer. Bake draws the deep and the foam view one after the other through child cameras,
 * because both passes read the same global shader values, and then blends them with the
 * channel-mixing material. It does nothing while the water or that material is missing. The
 * textures outlive the frame and go when their size no longer matches, on Rebuild, or with the
 * component.
 */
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

    /// <summary>The side of the bake textures in pixels; −1 until the first bake.</summary>
    public int m_TextureSize = -1;

    private readonly MaterialPropertyBlock m_MaterialPropertyBlock = new();
    private Camera? m_WaterDeepCamera;
    private Camera? m_WaterFoamCamera;
    private RenderTexture? m_WaterDeepCameraRenderTexture;
    private RenderTexture? m_WaterFoamCameraRenderTexture;
    private RenderTexture? m_MixedRenderTexture;

    /// <summary>
    /// The corner with the lowest X and Z; the result's Y holds the world's Z. The cameras and the
    /// mask's offset both count from it.
    /// </summary>
    public Vector2 waterOffset => Water is { } water ? new(water.Bounds.Min.X, water.Bounds.Min.Z) : Vector2.Zero;

    public Material? waterMaterial
    {
        get => Water.OrNull()?.SharedMaterial;
        set => Water.OrNull()?.SharedMaterial = value;
    }

    // The image effects that the studio puts on the bake cameras; they are set in the scene, not from here.
    public GaussianBlur? waterDeepGaussianBlur
    {
        get => m_WaterDeepCamera.OrNull()?.GetComponent<GaussianBlur>();
        set { }
    }

    public ColorEnhance? waterDeepBrightnessContrastGamma
    {
        get => m_WaterDeepCamera.OrNull()?.GetComponent<ColorEnhance>();
        set { }
    }

    public GaussianBlur? waterFoamGaussianBlur
    {
        get => m_WaterFoamCamera.OrNull()?.GetComponent<GaussianBlur>();
        set { }
    }

    public ColorEnhance? waterFoamBrightnessContrastGamma
    {
        get => m_WaterFoamCamera.OrNull()?.GetComponent<ColorEnhance>();
        set { }
    }

    /// <summary>
    /// Also null when the target component is not an IWater, in which case Bake skips the frame
    /// without a message.
    /// </summary>
    private Renderer? Water => (m_TargetWater.OrNull() as IWater)?.Surface;

    /// <summary>The bake is drawn again in every frame, so there is nothing to keep.</summary>
    public void Save() { }

    /// <summary>Has the next bake make new textures.</summary>
    public void Rebuild()
    {
        // The fields keep pointing at the destroyed textures; the IsAlive checks in Sized and Bake
        // take these for missing and make new ones.
        DestroyImmediate(m_WaterDeepCameraRenderTexture);
        DestroyImmediate(m_WaterFoamCameraRenderTexture);
        DestroyImmediate(m_MixedRenderTexture);
    }

    public void Bake()
    {
        if (Water is not { } water || !m_ChannelMixingMaterial.IsAlive())
            return;

        int side = ToMultipleOfFour(MathF.Max(water.Bounds.Size.X, water.Bounds.Size.Z));
        RenderTexture deep = Sized(ref m_WaterDeepCameraRenderTexture, side),
            foam = Sized(ref m_WaterFoamCameraRenderTexture, side);
        m_WaterDeepCamera = Draw("WaterDeepCamera", water, side, deep, 1f, m_WaterDeepHeight, m_WaterBodyDeepOffset);
        m_WaterFoamCamera = Draw("WaterFoamCamera", water, side, foam, -1f, m_WaterFoamHeight, m_WaterBodyFoamOffset);

        m_ChannelMixingMaterial.SetTexture("_ChannelRedTex", deep);
        m_ChannelMixingMaterial.SetTexture("_ChannelGreenTex", foam);
        if (!m_MixedRenderTexture.IsAlive() || m_MixedRenderTexture.Width != deep.Width)
        {
            DestroyImmediate(m_MixedRenderTexture);
            m_MixedRenderTexture = new RenderTexture(deep.Width, deep.Height, 24);
        }
        Graphics.Blit(deep, m_MixedRenderTexture, m_ChannelMixingMaterial);
        // For water whose lowest corner lies at X 30 and Z 40 the offset is (-30, -40), which
        // takes that corner to zero.
        m_MaterialPropertyBlock.SetVector("_DepthMask_ST", new Vector4(1f, 1f, -waterOffset.X, -waterOffset.Y));
        m_MaterialPropertyBlock.SetTexture("_DepthMask", m_MixedRenderTexture);
        water.SetPropertyBlock(m_MaterialPropertyBlock);
    }

    protected override void OnFrame() => Bake();

    protected override void OnDestroyed() => Rebuild();

    /// <summary>
    /// Drops the fraction and rounds down to a multiple of four, with 4 as the least: 103.7 gives
    /// 100, and 3 gives 4.
    /// </summary>
    private static int ToMultipleOfFour(float size) => Math.Max(4, (int)size / 4 * 4);

    /// <summary>A texture of the agreed size is kept, even when the water has changed size since; <see cref="Rebuild"/> lets it go.</summary>
    private RenderTexture Sized(ref RenderTexture? texture, int side)
    {
        // Both textures share m_TextureSize, so a changed m_PixelPerMeter leaves living ones alone
        // until Rebuild. At 0.5 pixels per metre, a side of 100 gives 50, rounded down to 48.
        if (texture.IsAlive() && texture.Width == m_TextureSize)
            return texture;

        m_TextureSize = ToMultipleOfFour(m_PixelPerMeter * side);
        DestroyImmediate(texture);
        return texture = new RenderTexture(m_TextureSize, m_TextureSize, 24);
    }

    private Camera Draw(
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
        // The orthographic size is half the view's height, so from this centre the square view
        // spans side metres from the lowest corner.
        camera.Transform.Position = new(waterOffset.X + side / 2f, level + CameraHeight, waterOffset.Y + side / 2f);
        camera.Transform.LocalEulerAngles = new(90f, 0f, 0f);
        (camera.Enabled, camera.Orthographic, camera.OrthographicSize) = (false, true, side / 2f);
        (camera.Clear, camera.BackgroundColor, camera.TargetTexture) = (CameraClear.Color, Color.Black, target);

        // Set before the render call, since the other pass leaves its own values here. With water
        // at height 5 and the default offsets, the plane height is 25 for the deep pass and 15 for
        // the foam pass.
        Shader.Globals.SetFloat("_WaterDeepReverse", direction);
        Shader.Globals.SetFloat("_WaterDeepHeight", range);
        Shader.Globals.SetFloat("_WaterPlaneHeight", level + offset);
        camera.RenderWithShader(Shader.Find("Hidden/Internal-WaterDepthTexture"), "RenderType");
        return camera;
    }

    private Camera ChildCamera(string name)
    {
        // Found by name, so a camera already placed under this object is used again together with
        // its image effects.
        if (Transform.Find(name) is not { } child)
            (child = new GameObject(name).Transform).SetParent(Transform, keepWorldPose: false);
        return child.GameObject.GetOrAddComponent<Camera>();
    }
}
