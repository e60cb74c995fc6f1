namespace CorvidEngine.Rendering;

public sealed partial class Camera
{
    private readonly List<(CameraEvent When, CommandBuffer Buffer)> _commandBuffers = [];
    private readonly DrawList _draws = new();
    private (Shader? Shader, string Tag) _replacement = (null, "");
    private bool _isRendering;

    private static readonly ShaderProperty DepthTextureId = "_CameraDepthTexture";

    /// <summary>The last moment to move the camera or change what it will see.</summary>
    public event Action<Camera>? BeforeCulling;

    /// <summary>Raised once the scene is drawn, before the image effects.</summary>
    public event Action<Camera>? AfterRendering;

    /// <summary>The camera at work, inside hooks and image effects.</summary>
    public static Camera? Current { get; private set; }

    /// <summary>With <see cref="DepthTextureMode.Depth"/>, a camera that draws into a texture with depth hands that depth to shaders when it has drawn.</summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>Swaps the front and back of every triangle, as a mirrored view needs.</summary>
    public bool InvertCulling { get; set; }

    internal Vector4 ClipVector => new(NearClip, FarClip, Orthographic ? 1f : 0f, 0f);

    public void AddCommandBuffer(CameraEvent when, CommandBuffer buffer) => _commandBuffers.Add((when, buffer));

    public void RemoveCommandBuffer(CameraEvent when, CommandBuffer buffer) => _commandBuffers.Remove((when, buffer));

    /// <summary>
    /// Draws everything with one shader from now on; null ends that. With a tag, it draws only materials whose shaders
    /// have the tag, and with the same value if the replacement has it too.
    /// </summary>
    public void SetReplacementShader(Shader? shader, string tag = "") => _replacement = (shader, tag);

    /// <summary>Draws now, enabled or not. A camera that is already at work ignores this.</summary>
    public void Render() => RenderWithShader(_replacement.Shader, _replacement.Tag);

    /// <summary>Draws now, with a replacement shader for this once.</summary>
    public void RenderWithShader(Shader? shader, string tag = "")
    {
        if (_isRendering || !this.IsAlive())
            return;

        Camera? outer = Current;
        (Current, _isRendering) = (this, true);
        try
        {
            Guard.Run(BeforeCulling, this);
            SceneCuller.Gather(this, _draws, includeShadowCasters: shader.IsAlive());
            Surface output = Surface.Of(TargetTexture).Part(PixelRect);
            if (!output.Area.IsEmpty)
                DrawThroughEffects(
                    new View(output, WorldToCamera, Projection, ClipVector)
                    {
                        Replacement = shader,
                        ReplacementTag = tag,
                        InvertsCulling = InvertCulling,
                    }
                );
            if (DepthTextureMode == DepthTextureMode.Depth && TargetTexture.OrNull()?.Depth is { } depth)
                Shader.Globals.SetTexture(DepthTextureId, depth);
        }
        finally
        {
            _draws.Clear();
            (Current, _isRendering) = (outer, false);
        }
    }

    private void DrawThroughEffects(View view)
    {
        using var effects = new ScratchList<ImageEffect>();
        foreach (Component component in GameObject.Components)
        {
            if (component is ImageEffect { IsActiveAndEnabled: true, IsNeeded: true } effect)
                effects.Items.Add(effect);
        }
        if (effects.Items.Count == 0)
        {
            DrawScene(view);
            return;
        }

        Surface output = view.Surface;
        RenderTexture scene = RenderTexture.GetTemporary(
            output.Area.Width,
            output.Area.Height,
            24,
            AllowHDR ? RenderTextureFormat.ArgbHalf : RenderTextureFormat.Argb32
        );
        Surface working = Surface.Of(scene) with { Nominal = output.Nominal };
        if (Clear is CameraClear.Depth or CameraClear.Nothing)
        {
            Graphics.Clear(scene, Color.Clear);
            output.CopyTo(working);
        }
        DrawScene(view with { Surface = working });
        ImageEffect.RunChain(effects.Items, scene, TargetTexture, output);
        RenderTexture.ReleaseTemporary(scene);
    }

    private void DrawScene(in View view)
    {
        Drawer.Begin(view);
        if (Clear != CameraClear.Nothing)
            RenderPipeline.Device.Clear(Clear == CameraClear.Depth ? null : BackgroundColor);

        if (CullingMask != 0)
        {
            Drawer.Draw(_draws, 0, _draws.OpaqueCount);
            RunCommandBuffers(CameraEvent.AfterOpaque);

            // Drawn late, the sky costs only the pixels that are still open.
            if (Clear == CameraClear.Skybox && CameraSky.Of(this) is { } sky && !view.Replacement.IsAlive())
                Drawer.Draw(new DrawCall(Primitives.Get(PrimitiveType.Quad), sky, Matrix4x4.Identity));
            Drawer.Draw(_draws, _draws.OpaqueCount, _draws.Count);
            RunCommandBuffers(CameraEvent.AfterTransparent);
        }
        Guard.Run(AfterRendering, this);
    }

    private void RunCommandBuffers(CameraEvent now)
    {
        foreach ((CameraEvent when, CommandBuffer buffer) in _commandBuffers)
        {
            foreach (ref readonly (DrawCall Call, int Layer) draw in when == now ? buffer.Draws : default)
                Drawer.Draw(draw.Call);
        }
    }
}
