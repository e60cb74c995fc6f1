/*
 * Builds a frame buffer that draws into textures made from one render texture's size and format.
 * The constructor generates and binds the buffer, then makes each GlTexture and hangs it on
 * through Attach, which works on whatever frame buffer is bound, so the binding must last until
 * the constructor ends. The target owns both textures: Delete disposes them after the frame buffer
 * that refers to them.
 */
using CorvidEngine.Rendering;
using Silk.NET.OpenGL;

namespace Corvid.Desktop;

/// <summary>A render texture's frame buffer with its colour and depth. Making one leaves it bound.</summary>
internal sealed class GlTarget : GlResource
{
    public GlTarget(GlDevice device, RenderTexture texture)
        : base(device)
    {
        Handle = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        if (texture.HasDepth)
            Depth = Attach(
                new GlTexture(device, texture, InternalFormat.Depth24Stencil8),
                FramebufferAttachment.DepthStencilAttachment
            );
        if (texture.Format != RenderTextureFormat.Depth)
        {
            Color = Attach(
                new GlTexture(
                    device,
                    texture,
                    texture.Format switch
                    {
                        RenderTextureFormat.Rgb565 => InternalFormat.Rgb5,
                        RenderTextureFormat.ArgbHalf => InternalFormat.Rgba16f,
                        _ => InternalFormat.Rgba8,
                    }
                ),
                FramebufferAttachment.ColorAttachment0
            );
        }
        else
        {
            // A frame buffer draws to and reads from colour attachment 0 unless told otherwise.
            // With no colour image both are switched off, or OpenGL 3.3 can count the buffer as
            // incomplete.
            Gl.DrawBuffer(DrawBufferMode.None);
            Gl.ReadBuffer(ReadBufferMode.None);
        }
    }

    public uint Handle { get; }
    public GlTexture? Color { get; }
    public GlTexture? Depth { get; }

    public override void Delete()
    {
        Gl.DeleteFramebuffer(Handle);
        Color?.Dispose();
        Depth?.Dispose();
    }

    private GlTexture Attach(GlTexture texture, FramebufferAttachment place)
    {
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, place, TextureTarget.Texture2D, texture.Handle, 0);
        return texture;
    }
}
