/*
 * Merges many meshes into one, so that each can be drawn as ranges of shared indices. Add moves a
 * mesh's vertices into the root's space, appends them to the lists and returns the piece that
 * locates it. Finish copies the lists into the combined mesh, which the pieces already refer to,
 * so it must follow the last Add.
 */
namespace CorvidEngine.Rendering;

/// <summary>Appends meshes to one combined mesh in a root's space.</summary>
internal sealed class BatchBuilder(Transform root)
{
    private readonly Mesh _combined = new() { Name = $"Combined Mesh ({root.Name})" };
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector4> _tangents = [];
    private readonly List<Color32> _colors = [];
    private readonly List<Vector2>[] _uvs =
    [
        [],
        [],
    ];
    private readonly List<int> _indices = [];

    public BatchPiece Add(Mesh mesh, Transform place)
    {
        Matrix4x4 toRoot = root.WorldToLocal * place.LocalToWorld;
        bool isMirrored = toRoot.Determinant < 0f;
        var ranges = new IndexRange[mesh.SubMeshCount];
        for (int subMesh = 0; subMesh < ranges.Length; subMesh++)
        {
            ReadOnlySpan<int> triangles = mesh.GetTriangles(subMesh);
            // Rounded down to whole triangles, as the loop below drops a remainder: 7 indices give
            // a range of 6.
            ranges[subMesh] = new IndexRange(_indices.Count, triangles.Length / 3 * 3);
            // This mesh's vertices are not yet appended, so the count is its base: after 24
            // vertices, index 2 becomes 26. Mirroring reverses the winding, and swapping two
            // corners restores it.
            for (; triangles is [int a, int b, int c, ..]; triangles = triangles[3..])
                _indices.AddRange(
                    _vertices.Count + a,
                    _vertices.Count + (isMirrored ? c : b),
                    _vertices.Count + (isMirrored ? b : c)
                );
        }

        // The inverse transpose keeps normals perpendicular to the surface under uneven scale;
        // tangents lie along it and take the matrix itself.
        Matrix4x4 forNormals = toRoot.Inverse.Transposed;
        for (int index = 0; index < mesh.VertexCount; index++)
        {
            Vector4 tangent = At(mesh.Tangents, index, new Vector4(Vector3.Right, 1f));
            _vertices.Add(toRoot.MultiplyPoint(mesh.Vertices[index]));
            _normals.Add(forNormals.MultiplyVector(At(mesh.Normals, index, Vector3.Up)).Normalized);
            _tangents.Add(
                new Vector4(toRoot.MultiplyVector(tangent.Xyz).Normalized, isMirrored ? -tangent.W : tangent.W)
            );
            _colors.Add(At<Color32>(mesh.Colors, index, Color.White));
            for (int set = 0; set < _uvs.Length; set++)
                _uvs[set].Add(At(mesh.GetUvs(set), index, Vector2.Zero));
        }
        return new BatchPiece(_combined, root, mesh.Bounds.Transformed(toRoot), ranges);
    }

    public Mesh Finish()
    {
        _combined.SetVertices([.. _vertices]);
        _combined.SetNormals([.. _normals]);
        _combined.SetTangents([.. _tangents]);
        _combined.SetColors([.. _colors]);
        for (int set = 0; set < _uvs.Length; set++)
            _combined.SetUvs(set, [.. _uvs[set]]);
        _combined.SetTriangles([.. _indices]);
        return _combined;
    }

    /// <summary>
    /// A missing or short channel is filled in, which keeps every list as long as the vertices.
    /// </summary>
    private static T At<T>(ReadOnlySpan<T> channel, int index, T fallback) =>
        index < channel.Length ? channel[index] : fallback;
}
