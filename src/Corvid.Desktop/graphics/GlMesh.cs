/*
 * Keeps a mesh's vertices and indices in OpenGL buffers, with a vertex array that remembers how
 * attributes read them. GlDevice.Draw calls Bind first, which uploads again only when the mesh's
 * version has moved on. For an instanced draw it then binds an instance buffer and calls
 * TakeInstances, in that order, because an upload leaves the vertex buffer bound instead. Delete
 * runs later, from the device's queue of released resources.
 */
using CorvidEngine.Rendering;
using Silk.NET.OpenGL;

namespace Corvid.Desktop;

/// <summary>A mesh's buffers. Its channels lie one after another in a single one.</summary>
internal sealed unsafe class GlMesh(GlDevice device) : GlResource(device)
{
    private const uint BoneIndexAttribute = 9;
    private const uint InstanceAttribute = 10;

    private readonly uint _layout = device.Gl.GenVertexArray();
    private readonly uint _vertices = device.Gl.GenBuffer();
    private readonly uint _indices = device.Gl.GenBuffer();
    private int _version;
    private bool _takesInstances;

    public void Bind(Mesh mesh)
    {
        // The vertex array must be bound before Upload, since it records the index buffer and the
        // attribute pointers set there.
        Gl.BindVertexArray(_layout);
        if (_version != mesh.Version)
            Upload(mesh);
    }

    /// <summary>Has the bound mesh read a matrix for each instance from the buffer that is bound now.</summary>
    /// <summary>Reads the instances' matrices from the bound array buffer, which may differ from draw to draw.</summary>
    public void TakeInstances()
    {
        // A matrix fills four attributes, 10 to 13, one for each run of 16 bytes: offsets 0, 16,
        // 32 and 48, with 64 bytes from one instance to the next.
        for (uint column = 0; column < 4; column++)
        {
            Point(
                InstanceAttribute + column,
                4,
                VertexAttribPointerType.Float,
                false,
                sizeof(Matrix4x4),
                (int)column * sizeof(Vector4)
            );
            // A divisor of 1 moves on once per instance, not per vertex. The vertex array keeps
            // it, so once is enough, while the pointers must follow the buffer bound for this
            // draw.
            if (!_takesInstances)
                Gl.VertexAttribDivisor(InstanceAttribute + column, 1);
        }
        _takesInstances = true;
    }

    public override void Delete()
    {
        Gl.DeleteVertexArray(_layout);
        Gl.DeleteBuffer(_vertices);
        Gl.DeleteBuffer(_indices);
    }

    private void Upload(Mesh mesh)
    {
        // A mesh that is uploaded a second time is taken to be one that keeps changing.
        BufferUsageARB usage = _version == 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _version = mesh.Version;
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);

        int size = 0;
        for (VertexChannel channel = 0; (int)channel < Mesh.ChannelCount; channel++)
            size += mesh.GetStream(channel).Bytes.Length;
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, usage);
        Gl.DisableVertexAttribArray(BoneIndexAttribute);

        int offset = 0;
        for (VertexChannel channel = 0; (int)channel < Mesh.ChannelCount; channel++)
        {
            MeshStream stream = mesh.GetStream(channel);
            if (!mesh.Has(channel))
            {
                // With its array off, the attribute reads the constant value set on the context,
                // such as the defaults from GlDevice's constructor.
                Gl.DisableVertexAttribArray((uint)channel);
                continue;
            }

            Gl.BufferSubData(BufferTargetARB.ArrayBuffer, offset, stream.Bytes);
            if (channel == VertexChannel.Color)
                Point((uint)channel, 4, VertexAttribPointerType.UnsignedByte, true, stream.Stride, offset);
            else
                Point(
                    (uint)channel,
                    Math.Min(4, stream.Stride / sizeof(float)),
                    VertexAttribPointerType.Float,
                    false,
                    stream.Stride,
                    offset
                );
            // Four weights take the first 16 bytes of each vertex in this stream, and four byte
            // indices follow them. They stay unnormalized, so bone 7 reaches the shader as 7.
            if (channel == VertexChannel.BoneWeights)
                Point(
                    BoneIndexAttribute,
                    4,
                    VertexAttribPointerType.UnsignedByte,
                    false,
                    stream.Stride,
                    offset + sizeof(Vector4)
                );
            offset += stream.Bytes.Length;
        }
    }

    private void Point(
        uint attribute,
        int components,
        VertexAttribPointerType type,
        bool normalized,
        int stride,
        int offset
    )
    {
        Gl.EnableVertexAttribArray(attribute);
        Gl.VertexAttribPointer(attribute, components, type, normalized, (uint)stride, (void*)offset);
    }
}
