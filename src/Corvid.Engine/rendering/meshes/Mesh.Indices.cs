using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

public sealed partial class Mesh
{
    private readonly List<int> _indices = [];
    private readonly List<int> _subMeshEnds = [0];
    private int _checkedVersion;
    private bool _isSound;

    public MeshTopology Topology { get; set; }

    /// <summary>The indices of all sub-meshes, one after another.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public int SubMeshCount => _subMeshEnds.Count;

    /// <summary>False while an index names no vertex. Such a mesh is not drawn.</summary>
    public bool IsSound
    {
        get
        {
            if (_checkedVersion != Version)
                (_checkedVersion, _isSound) = (
                    Version,
                    VertexCount > 0 && !Indices.ContainsAnyExceptInRange(0, VertexCount - 1)
                );
            return _isSound;
        }
    }

    /// <summary>A number beyond the last sub-mesh gives the last.</summary>
    public IndexRange GetSubMesh(int subMesh)
    {
        subMesh = Math.Min(subMesh, SubMeshCount - 1);
        int start = subMesh == 0 ? 0 : _subMeshEnds[subMesh - 1];
        return new IndexRange(start, _subMeshEnds[subMesh] - start);
    }

    public ReadOnlySpan<int> GetTriangles(int subMesh = 0)
    {
        IndexRange range = GetSubMesh(subMesh);
        return Indices.Slice(range.Start, range.Count);
    }

    /// <summary>Replaces the indices of a sub-mesh, adding sub-meshes up to it as needed.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        while (SubMeshCount <= subMesh)
            _subMeshEnds.Add(_indices.Count);

        IndexRange old = GetSubMesh(subMesh);
        _indices.RemoveRange(old.Start, old.Count);
        _indices.InsertRange(old.Start, indices);
        for (int later = subMesh; later < SubMeshCount; later++)
            _subMeshEnds[later] += indices.Length - old.Count;
        MarkChanged();
    }
}
