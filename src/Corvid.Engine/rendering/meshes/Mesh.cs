using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>
/// Vertices and the triangles between them, clockwise when seen from the front. Setters copy into memory that is
/// reused, so a mesh can be rebuilt every frame. A channel with fewer entries than there are vertices is left out.
/// </summary>
public sealed partial class Mesh : GpuAsset
{
    public const int ChannelCount = (int)VertexChannel.BoneWeights + 1;

    private readonly MeshStream[] _streams = new MeshStream[ChannelCount];
    private Bounds? _bounds;

    public int VertexCount => _streams[(int)VertexChannel.Position].Count;
    public ReadOnlySpan<Vector3> Vertices => Read<Vector3>(VertexChannel.Position);
    public ReadOnlySpan<Vector3> Normals => Read<Vector3>(VertexChannel.Normal);
    public ReadOnlySpan<Vector4> Tangents => Read<Vector4>(VertexChannel.Tangent);
    public ReadOnlySpan<Color32> Colors => Read<Color32>(VertexChannel.Color);
    public ReadOnlySpan<BoneWeight> BoneWeights => Read<BoneWeight>(VertexChannel.BoneWeights);

    /// <summary>For each bone, the matrix from the mesh's space to the bone's in the pose in which it was bound.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>The shapes that a <see cref="MorphBlender"/> blends into the vertices, and the weights they start at.</summary>
    public MorphTarget[] MorphTargets { get; set; } = [];

    public float[] MorphWeights { get; set; } = [];

    /// <summary>The box around the vertices, unless another was set after them.</summary>
    public Bounds Bounds
    {
        get => _bounds ??= Measure(Vertices);
        set => _bounds = value;
    }

    public ReadOnlySpan<Vector2> GetUvs(int set = 0) => Read<Vector2>(UvChannel(set));

    public ref readonly MeshStream GetStream(VertexChannel channel) => ref _streams[(int)channel];

    public bool Has(VertexChannel channel) => VertexCount > 0 && _streams[(int)channel].Count >= VertexCount;

    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        Write(VertexChannel.Position, vertices);
        _bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Write(VertexChannel.Normal, normals);

    public void SetTangents(ReadOnlySpan<Vector4> tangents) => Write(VertexChannel.Tangent, tangents);

    public void SetColors(ReadOnlySpan<Color32> colors) => Write(VertexChannel.Color, colors);

    /// <summary>Fills one of the four sets of texture coordinates.</summary>
    public void SetUvs(int set, ReadOnlySpan<Vector2> uvs) => Write(UvChannel(set), uvs);

    public void SetUvs(int set, ReadOnlySpan<Vector4> uvs) => Write(UvChannel(set), uvs);

    public void SetBoneWeights(ReadOnlySpan<BoneWeight> weights) => Write(VertexChannel.BoneWeights, weights);

    /// <summary>Empties every channel and leaves one empty sub-mesh.</summary>
    public void Clear()
    {
        foreach (ref MeshStream stream in _streams.AsSpan())
            stream.Write([], stream.Stride);
        _indices.Clear();
        _subMeshEnds.Clear();
        _subMeshEnds.Add(0);
        _bounds = null;
        MarkChanged();
    }

    public void CopyFrom(Mesh source)
    {
        if (source == this)
            return;

        for (int channel = 0; channel < ChannelCount; channel++)
            _streams[channel].Write(source._streams[channel].Bytes, source._streams[channel].Stride);
        _indices.Clear();
        _indices.AddRange(source.Indices);
        _subMeshEnds.Clear();
        _subMeshEnds.AddRange(source._subMeshEnds);
        (Topology, BindPoses, _bounds) = (source.Topology, source.BindPoses, source._bounds);
        MarkChanged();
    }

    /// <summary>Gives each vertex the average direction of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[VertexCount];
        ReadOnlySpan<Vector3> vertices = Vertices;
        for (ReadOnlySpan<int> rest = Indices; rest is [int a, int b, int c, ..]; rest = rest[3..])
        {
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        foreach (ref Vector3 normal in normals.AsSpan())
            normal = normal.SqrMagnitude > 0f ? normal / normal.Magnitude : Vector3.Up;
        SetNormals(normals);
    }

    internal static Bounds Measure(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        (Vector3 min, Vector3 max) = (points[0], points[0]);
        foreach (Vector3 point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Bounds.FromMinMax(min, max);
    }

    private static VertexChannel UvChannel(int set) =>
        set is >= 0 and < 4 ? VertexChannel.Uv0 + set : throw new ArgumentOutOfRangeException(nameof(set));

    private ReadOnlySpan<T> Read<T>(VertexChannel channel)
        where T : unmanaged => _streams[(int)channel].Read<T>();

    private unsafe void Write<T>(VertexChannel channel, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        _streams[(int)channel].Write(MemoryMarshal.AsBytes(values), sizeof(T));
        MarkChanged();
    }
}
