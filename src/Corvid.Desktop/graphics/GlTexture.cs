/*
 * Keeps one OpenGL texture in step with an engine texture. The constructor only reserves storage;
 * Bind does the rest when the texture is about to be used, uploading pixels if their version has
 * moved on and setting the sampling state if it differs from what was last set. Upload and Bind
 * share the remembered sampling, because building mipmaps disturbs the base level that Bind has
 * set.
 */
using CorvidEngine.Rendering;
using Silk.NET.OpenGL;
using Texture = CorvidEngine.Rendering.Texture;

namespace Corvid.Desktop;

/// <summary>A texture's storage. Making or binding one uses the active texture unit.</summary>
internal sealed unsafe class GlTexture : GlResource
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    /// <summary>
    /// The sampling state last given to OpenGL, so that Bind can skip the calls when nothing has
    /// changed. Null forces them.
    /// </summary>
    private (FilterMode, TextureWrap, int SkippedLevels, float Anisotropy)? _sampling;
    /// <summary>
    /// The version of the pixels last uploaded; 0 until the first upload.
    /// </summary>
    private int _version;

    public GlTexture(GlDevice device, Texture texture, InternalFormat format)
        : base(device)
    {
        Handle = Gl.GenTexture();
        Gl.BindTexture(Flat, Handle);
        bool isDepth = format == InternalFormat.Depth24Stencil8;
        // The null pointer reserves storage without filling it. The pixel format and type must
        // still suit the internal format, so depth with stencil needs its own pair.
        Gl.TexImage2D(
            Flat,
            0,
            format,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            isDepth ? GLEnum.DepthStencil : GLEnum.Rgba,
            isDepth ? GLEnum.UnsignedInt248
                : format == InternalFormat.Rgba16f ? GLEnum.HalfFloat
                : GLEnum.UnsignedByte,
            null
        );
        // A one-channel texture holds only alpha: shaders read white for the colours and the
        // stored red value as alpha.
        if (format == InternalFormat.R8)
            Gl.TexParameter(
                Flat,
                TextureParameterName.TextureSwizzleRgba,
                [(int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.One, (int)GLEnum.Red]
            );
    }

    public uint Handle { get; }

    public void Bind(Texture texture)
    {
        Gl.BindTexture(Flat, Handle);
        if (texture is Texture2D pixels && _version != pixels.Version)
            Upload(pixels);

        bool hasMipmaps = texture is Texture2D { HasMipmaps: true };
        // Each skipped level halves the size: a limit of 2 makes a 1024 by 512 texture start at
        // 256 by 128. Log2 of the longer side, here 10, is the last level there is, so a larger
        // limit stops at one pixel.
        int skipped = hasMipmaps
            ? Math.Clamp(QualitySettings.TextureLimit, 0, int.Log2(Math.Max(texture.Width, texture.Height)))
            : 0;
        float anisotropy = hasMipmaps && QualitySettings.AnisotropicFiltering ? Device.MaxAnisotropy : 1f;
        if (_sampling == (texture.Filter, texture.Wrap, skipped, anisotropy))
            return;

        _sampling = (texture.Filter, texture.Wrap, skipped, anisotropy);
        GLEnum nearby = texture.Filter == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear;
        GLEnum distant = !hasMipmaps
            ? nearby
            : texture.Filter switch
            {
                FilterMode.Point => GLEnum.NearestMipmapNearest,
                FilterMode.Bilinear => GLEnum.LinearMipmapNearest,
                _ => GLEnum.LinearMipmapLinear,
            };
        GLEnum wrap = texture.Wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };
        Gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)nearby);
        Gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)distant);
        Gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        Gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
        Gl.TexParameter(Flat, TextureParameterName.TextureBaseLevel, skipped);
        if (Device.MaxAnisotropy > 1f)
            Gl.TexParameter(Flat, (TextureParameterName)GlDevice.TextureMaxAnisotropy, anisotropy);
    }

    public override void Delete() => Gl.DeleteTexture(Handle);

    private void Upload(Texture2D texture)
    {
        PixelRect block = texture.TakeChangedBlock();
        // Nothing has been uploaded yet, so the changed block is not enough and the whole texture
        // goes up.
        if (_version == 0)
            block = new PixelRect(0, 0, texture.Width, texture.Height);
        _version = texture.Version;

        // The block may be narrower than the texture, so OpenGL must step a full texture row
        // between its rows. The data starts at the block's first pixel: for X 2, Y 3 in a texture
        // 8 wide with 4 bytes a pixel, that is byte (3 * 8 + 2) * 4 = 104.
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, texture.Width);
        Gl.TexSubImage2D(
            Flat,
            0,
            block.X,
            block.Y,
            (uint)block.Width,
            (uint)block.Height,
            texture.Format == TextureFormat.Alpha8 ? PixelFormat.Red : PixelFormat.Rgba,
            PixelType.UnsignedByte,
            texture.Data[((block.Y * texture.Width + block.X) * texture.BytesPerPixel)..]
        );
        if (!texture.HasMipmaps)
            return;

        // Mipmaps are built from the base level. If that still pointed at a skipped level, the
        // levels up to it would keep their old pixels. Clearing the remembered sampling makes Bind
        // set the base level again.
        Gl.TexParameter(Flat, TextureParameterName.TextureBaseLevel, 0);
        Gl.GenerateMipmap(Flat);
        _sampling = null;
    }
}
