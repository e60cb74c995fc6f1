namespace CorvidEngine.Rendering;

/// <summary>Drawing without a renderer: queued meshes, blits and reading back. A null render texture is the screen.</summary>
public static class Graphics
{
    public const int MaxInstances = 1020;

    private static readonly Matrix4x4 FillView = Matrix4x4.Scale(new Vector3(2f, 2f, 1f));

    /// <summary>Has every camera that sees the layer draw a mesh in this frame. The block is copied.</summary>
    public static void DrawMesh(
        Mesh mesh,
        in Matrix4x4 matrix,
        Material material,
        int layer = Layers.Default,
        int subMesh = 0,
        MaterialPropertyBlock? properties = null
    ) => RenderPipeline.Queued.Record(new DrawCall(mesh, material, matrix, subMesh), properties, layer);

    /// <summary>Like <see cref="DrawMesh"/>, once for each of at most <see cref="MaxInstances"/> matrices, which are copied.</summary>
    public static void DrawMeshInstanced(
        Mesh mesh,
        int subMesh,
        Material material,
        ReadOnlySpan<Matrix4x4> matrices,
        int layer = Layers.Default,
        MaterialPropertyBlock? properties = null
    ) =>
        RenderPipeline.Queued.RecordInstances(
            new DrawCall(mesh, material, Matrix4x4.Identity, subMesh),
            matrices,
            properties,
            layer
        );

    /// <summary>Fills a target at once with a texture, as "_MainTex" of a material or as it is. A pass of -1 draws them all.</summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        Surface surface = Surface.Of(destination);
        if (
            !material.IsAlive()
            && source is RenderTexture { IsDestroyed: false, Format: not RenderTextureFormat.Depth } drawn
        )
        {
            Surface.Of(drawn).CopyTo(surface);
            return;
        }

        Drawer.Begin(
            new View(surface, Matrix4x4.Identity, Matrix4x4.Identity, Camera.Current.OrNull()?.ClipVector ?? default)
        );
        Drawer.Draw(
            new DrawCall(
                Primitives.Get(PrimitiveType.Quad),
                material.OrNull() ?? BuiltinMaterials.Get("Hidden/Copy"),
                FillView
            )
            {
                MainTexture = source,
                Pass = pass,
                DepthTest = Comparison.Disabled,
            }
        );
    }

    /// <summary>Clears a target's colour, depth and stencil.</summary>
    public static void Clear(RenderTexture? target, Color color)
    {
        Surface surface = Surface.Of(target);
        RenderPipeline.Device.SetTarget(surface.Target, surface.Area);
        RenderPipeline.Device.Clear(color);
    }

    /// <summary>Reads a texture back, or the screen, which is complete at the end of a frame.</summary>
    public static Picture ReadPixels(RenderTexture? source = null)
    {
        Surface surface = Surface.Of(source);
        var picture = new Picture(surface.Area.Width, surface.Area.Height);
        RenderPipeline.Device.ReadPixels(surface.Target, picture);
        if (!source.IsAlive())
        {
            foreach (ref Color32 pixel in picture.Pixels.AsSpan())
                pixel.A = byte.MaxValue;
        }
        return picture;
    }
}
