using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using CorvidEngine.Rendering;
using Silk.NET.OpenGL;
using PrimitiveType = Silk.NET.OpenGL.PrimitiveType;
using Texture = CorvidEngine.Rendering.Texture;
using UniformType = CorvidEngine.Rendering.UniformType;

namespace Corvid.Desktop;

/// <summary>Draws with OpenGL 3.3 in the window's context, which frees whatever is left when it closes.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    // Making a render texture binds textures, which must not disturb those of the draw being set up.
    private const TextureUnit SpareUnit = TextureUnit.Texture15;

    private static readonly RenderState WriteEverything = new()
    {
        Source = BlendFactor.One,
        DepthWrite = true,
        ColorMask = ColorChannels.All,
        Stencil = new StencilState(Comparison.Disabled, 0),
    };

    private readonly GlState _state;

    // Each instanced draw of a frame writes its own buffer: refilling one that the frame still draws from would make
    // the driver finish the frame's drawing first. A frame later they are free again, and the draw in the same place
    // of the next frame, which for still instances such as grass holds the same matrices, keeps what it finds there.
    private readonly List<InstanceBuffer> _instanceBuffers = [];
    private int _instanceBuffersUsed;
    private RenderState _wanted;
    private uint _frameBuffer;
    private PixelRect _viewport;
    private bool _coversTarget;
    private uint _program;

    public GlDevice(GL gl)
    {
        (Gl, _state) = (gl, new GlState(gl));
        Name = gl.GetStringS(StringName.Renderer);
        MaxAnisotropy =
            gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic")
            || gl.IsExtensionPresent("GL_ARB_texture_filter_anisotropic")
                ? MathF.Min(gl.GetFloat((GLEnum)MaxTextureMaxAnisotropy), 16f)
                : 1f;
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Dither);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);

        // What shaders read where a mesh lacks a channel.
        gl.VertexAttrib4((uint)VertexChannel.Normal, 0f, 1f, 0f, 0f);
        gl.VertexAttrib4((uint)VertexChannel.Tangent, 1f, 0f, 0f, 1f);
        gl.VertexAttrib4((uint)VertexChannel.Color, 1f, 1f, 1f, 1f);
    }

    // Core only from a later version of the interface, so they are named by number.
    public const int TextureMaxAnisotropy = 0x84FE;
    private const int MaxTextureMaxAnisotropy = 0x84FF;

    public string Name { get; }

    /// <summary>The most that a texture may be sharpened at a slant; 1 where the device cannot.</summary>
    public float MaxAnisotropy { get; }
    public GL Gl { get; }

    /// <summary>What waits to be deleted. Finalizers add to it too.</summary>
    public ConcurrentQueue<GlResource> Released { get; } = new();

    public int LiveObjects => _liveObjects;

    // Frame buffer objects come with the core profile that it asks for.
    public bool SupportsRenderTextures => true;

    // Instanced draws are part of the core profile that the window asks for.
    public bool SupportsInstancing => true;

    /// <summary>The matrices that instanced draws have handed to the driver, in bytes.</summary>
    public long InstanceBytesSent { get; private set; }

    private int _liveObjects;

    /// <summary>Counts a copy that the device has made, until it is deleted.</summary>
    public void CountNew() => Interlocked.Increment(ref _liveObjects);

    public ShaderProgram? Compile(string vertex, string fragment, out string errors)
    {
        GlProgram? program = GlProgram.Link(this, vertex, fragment, out errors);
        Gl.UseProgram(_program);
        return program;
    }

    public void BeginFrame()
    {
        _instanceBuffersUsed = 0;
        Gl.UseProgram(_program = 0);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frameBuffer = 0);
        while (Released.TryDequeue(out GlResource? resource))
        {
            resource.Delete();
            Interlocked.Decrement(ref _liveObjects);
        }
    }

    public void SetTarget(RenderTexture? target, PixelRect viewport)
    {
        (_frameBuffer, _viewport) = (FrameBufferOf(target), viewport);
        _coversTarget =
            viewport
            == (
                target is null
                    ? new PixelRect(0, 0, Screen.Width, Screen.Height)
                    : new PixelRect(0, 0, target.Width, target.Height)
            );
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frameBuffer);
        Gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
    }

    public void Clear(Color? color) => Clear(color, _coversTarget ? null : _viewport);

    public void SetState(in RenderState state) => _wanted = state;

    public void SetProgram(ShaderProgram program)
    {
        uint handle = ((GlProgram)program).Handle;
        if (handle != _program)
            Gl.UseProgram(_program = handle);
    }

    public void SetValues(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        ReadOnlySpan<float> numbers = MemoryMarshal.Cast<Vector4, float>(values);
        switch (uniform.Type)
        {
            case UniformType.Matrix when values.Length >= 4:
                Gl.UniformMatrix4(uniform.Location, (uint)values.Length / 4, false, numbers);
                break;
            case UniformType.Vector4:
                Gl.Uniform4(uniform.Location, (uint)values.Length, numbers);
                break;
            case UniformType.Vector3:
                Gl.Uniform3(uniform.Location, numbers[0], numbers[1], numbers[2]);
                break;
            case UniformType.Vector2:
                Gl.Uniform2(uniform.Location, numbers[0], numbers[1]);
                break;
            case UniformType.Float:
                Gl.Uniform1(uniform.Location, numbers[0]);
                break;
            case UniformType.Int:
                Gl.Uniform1(uniform.Location, (int)numbers[0]);
                break;
        }
    }

    public void SetTexture(Uniform uniform, Texture texture)
    {
        GlTexture? drawn = texture switch
        {
            RenderTexture target => TargetOf(target).Color ?? TargetOf(target).Depth,
            DepthTexture depth => TargetOf(depth.Owner).Depth,
            _ => null,
        };
        Gl.ActiveTexture(TextureUnit.Texture0 + uniform.Location);
        GlTexture copy = drawn
            ?? GlResource.Of<GlTexture>(texture, this)
            ?? Keep(
                texture,
                new GlTexture(
                    this,
                    texture,
                    texture is Texture2D { Format: TextureFormat.Alpha8 } ? InternalFormat.R8 : InternalFormat.Rgba8
                )
            );
        copy.Bind(texture);
    }

    public void Draw(Mesh mesh, IndexRange indices, ReadOnlySpan<Matrix4x4> instances)
    {
        _state.Apply(_wanted);
        GlMesh copy = GlResource.Of<GlMesh>(mesh, this) ?? Keep(mesh, new GlMesh(this));
        copy.Bind(mesh);
        if (!instances.IsEmpty)
        {
            if (_instanceBuffersUsed == _instanceBuffers.Count)
                _instanceBuffers.Add(new InstanceBuffer(Gl.GenBuffer()));
            InstanceBuffer buffer = _instanceBuffers[_instanceBuffersUsed++];
            Gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer.Handle);
            if (buffer.Take(instances))
            {
                Gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
                InstanceBytesSent += instances.Length * sizeof(Matrix4x4);
            }
            copy.TakeInstances();
        }
        Gl.DrawElementsInstanced(
            mesh.Topology == MeshTopology.Lines ? PrimitiveType.Lines : PrimitiveType.Triangles,
            (uint)indices.Count,
            DrawElementsType.UnsignedInt,
            (void*)(indices.Start * sizeof(int)),
            (uint)Math.Max(instances.Length, 1)
        );
    }

    public void Copy(RenderTexture? source, PixelRect from, RenderTexture? destination, PixelRect to)
    {
        (uint read, uint draw) = (FrameBufferOf(source), FrameBufferOf(destination));
        _state.Apply(WriteEverything);
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, read);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, draw);
        Gl.BlitFramebuffer(
            from.X,
            from.Y,
            from.X + from.Width,
            from.Y + from.Height,
            to.X,
            to.Y,
            to.X + to.Width,
            to.Y + to.Height,
            ClearBufferMask.ColorBufferBit,
            (from.Width, from.Height) == (to.Width, to.Height)
                ? BlitFramebufferFilter.Nearest
                : BlitFramebufferFilter.Linear
        );
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frameBuffer);
    }

    public void ReadPixels(RenderTexture? source, Picture picture)
    {
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FrameBufferOf(source));
        Gl.ReadPixels(
            0,
            0,
            (uint)picture.Width,
            (uint)picture.Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            picture.Pixels.AsSpan()
        );
    }

    private static T Keep<T>(GpuAsset asset, T copy)
        where T : GlResource
    {
        asset.DeviceCopy = copy;
        return copy;
    }

    private void Clear(Color? color, PixelRect? area)
    {
        _state.Apply(WriteEverything with { Scissor = area });
        if (color is { } fill)
            Gl.ClearColor(fill.R, fill.G, fill.B, fill.A);
        Gl.Clear(
            ClearBufferMask.DepthBufferBit
                | ClearBufferMask.StencilBufferBit
                | (color is null ? 0 : ClearBufferMask.ColorBufferBit)
        );
    }

    /// <summary>A buffer of instance matrices, with a copy of what it holds.</summary>
    private sealed class InstanceBuffer(uint handle)
    {
        private Matrix4x4[] _held = [];
        private int _count;

        public uint Handle => handle;

        /// <summary>False when it holds these matrices already; otherwise it remembers them, to be sent.</summary>
        public bool Take(ReadOnlySpan<Matrix4x4> instances)
        {
            if (MemoryMarshal.AsBytes(instances).SequenceEqual(MemoryMarshal.AsBytes(_held.AsSpan(0, _count))))
                return false;

            if (_held.Length < instances.Length)
                _held = new Matrix4x4[instances.Length];
            instances.CopyTo(_held);
            _count = instances.Length;
            return true;
        }
    }

    private uint FrameBufferOf(RenderTexture? texture) => texture is null ? 0 : TargetOf(texture).Handle;

    private GlTarget TargetOf(RenderTexture texture)
    {
        if (GlResource.Of<GlTarget>(texture, this) is { } known)
            return known;

        Gl.ActiveTexture(SpareUnit);
        GlTarget target = Keep(texture, new GlTarget(this, texture));
        Clear(Color.Clear, null);
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frameBuffer);
        return target;
    }
}
