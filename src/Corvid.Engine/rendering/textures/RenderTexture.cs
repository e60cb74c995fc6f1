namespace CorvidEngine.Rendering;

/// <summary>A texture that cameras and blits draw into. It starts transparent. Any depth buffer comes with a stencil buffer.</summary>
public sealed class RenderTexture(
    int width,
    int height,
    int depthBits = 0,
    RenderTextureFormat format = RenderTextureFormat.Argb32
) : Texture(width, height)
{
    private DepthTexture? _depth;

    public RenderTextureFormat Format => format;

    /// <summary>Bits of the depth buffer asked for when it was made; 0 without one.</summary>
    public int DepthBits => depthBits;
    public bool HasDepth => depthBits > 0 || format == RenderTextureFormat.Depth;

    /// <summary>The depth buffer as a texture; null without one.</summary>
    public DepthTexture? Depth =>
        !HasDepth ? null
        : _depth.IsAlive() ? _depth
        : _depth = new DepthTexture(this);

    /// <summary>Borrows a texture, with any content, until <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(
        int width,
        int height,
        int depthBits = 0,
        RenderTextureFormat format = RenderTextureFormat.Argb32
    ) => TemporaryTextures.Take(Math.Max(1, width), Math.Max(1, height), depthBits, format);

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture.IsAlive())
            TemporaryTextures.GiveBack(texture);
    }

    /// <summary>Frees its memory on the device. It can be drawn into again afterwards.</summary>
    public void Release() => ReleaseDeviceCopy();
}
