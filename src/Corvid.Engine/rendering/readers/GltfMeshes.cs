/*
 * Turns glTF primitives into one engine mesh, laying the vertices of all primitives in a row and
 * giving each primitive its own sub-mesh of triangles. Convert gathers the attributes first, then
 * offsets the indices, checks the mesh, and fills in missing normals and tangents before adding
 * morph targets and bone weights. The Gather methods keep the arrays aligned by padding primitives
 * that lack an attribute. Data that cannot be used raises an AssetException.
 */
using Gltf = SharpGLTF.Schema2;
using Numerics = System.Numerics;

namespace CorvidEngine.Rendering;

/// <summary>Converts the primitives of a glTF mesh that the engine draws, which become sub-meshes in their order.</summary>
internal static class GltfMeshes
{
    public static Mesh Convert(
        IReadOnlyList<Gltf.MeshPrimitive> source,
        IReadOnlyList<float> weights,
        Gltf.Skin? skin,
        string name,
        bool needsTangents
    )
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(
            Gather(source, "POSITION", data => data.AsVector3Array().Select(GltfSpace.ToEngine), Vector3.Zero)
        );
        mesh.SetNormals(Gather(source, "NORMAL", data => data.AsVector3Array().Select(GltfSpace.ToEngine), Vector3.Up));
        // Mirroring x reverses the direction of a cross product, so w is negated too and the
        // bitangent stays on its side: (1, 0, 0, 1) becomes (-1, 0, 0, -1).
        mesh.SetTangents(
            Gather(
                source,
                "TANGENT",
                data => data.AsVector4Array().Select(each => new Vector4(-each.X, each.Y, each.Z, -each.W)),
                Vector4.Zero
            )
        );
        mesh.SetColors(
            Gather<Color32>(
                source,
                "COLOR_0",
                data => data.AsColorArray().Select(each => (Color32)new Color(each.X, each.Y, each.Z, each.W)),
                Color.White
            )
        );
        // The v axis runs the other way here, so 0.25 in the file becomes 0.75. A set that no
        // primitive has is passed as an empty array.
        for (int set = 0; set < 4; set++)
            mesh.SetUvs(
                set,
                Gather(
                    source,
                    $"TEXCOORD_{set}",
                    data => data.AsVector2Array().Select(each => new Vector2(each.X, 1f - each.Y)),
                    Vector2.Zero
                )
            );

        // Indices in the file count from the start of their own primitive, so each is moved by the
        // vertices before it. After a primitive of four vertices, triangle (0, 1, 2) becomes (4,
        // 6, 5) with its winding swapped.
        int first = 0;
        foreach ((int index, Gltf.MeshPrimitive primitive) in source.Index())
        {
            // Fronts are anticlockwise in the file and clockwise here.
            mesh.SetTriangles(
                [
                    .. primitive
                        .GetTriangleIndices()
                        .SelectMany(corners => (int[])[first + corners.A, first + corners.C, first + corners.B]),
                ],
                index
            );
            first += VertexCount(primitive);
        }
        // Has to precede the normals and tangents below, which use the indices to look up
        // vertices.
        if (!mesh.IsSound)
            throw new AssetException($"The mesh '{name}' has no vertices, or names some that it lacks.");

        // Normals are empty only if no primitive has them; otherwise the gaps were filled with up.
        // They must exist before Tangents reads them.
        if (mesh.Normals.IsEmpty)
            mesh.RecalculateNormals();
        // A normal map needs tangents, which the file may leave out, or give for some primitives only.
        if (needsTangents && source.Any(primitive => primitive.GetVertexAccessor("TANGENT") is null))
            mesh.SetTangents(Tangents(mesh));
        ReadMorphTargets(mesh, source, weights);
        if (skin is not null)
            Bind(mesh, source, skin);
        return mesh;
    }

    // Every primitive of a mesh has the same targets; the moves of all of them are put in a row, as the vertices are.
    private static void ReadMorphTargets(
        Mesh mesh,
        IReadOnlyList<Gltf.MeshPrimitive> source,
        IReadOnlyList<float> weights
    )
    {
        // Zero targets in the longest primitive means the mesh has none, and its morph properties
        // are left as they were.
        int count = source.Max(primitive => primitive.MorphTargetsCount);
        if (count == 0)
            return;

        var targets = new MorphTarget[count];
        for (int target = 0; target < count; target++)
        {
            targets[target] = new MorphTarget
            {
                Name = $"{mesh.Name}#{target}",
                Positions = GatherMoves(source, target, "POSITION", mesh.Name),
                Normals = GatherMoves(source, target, "NORMAL", mesh.Name),
            };
        }
        mesh.MorphTargets = targets;
        // Targets beyond the given weights start at 0: weights [0.5] for three targets give [0.5,
        // 0, 0].
        mesh.MorphWeights = [.. Enumerable.Range(0, count).Select(target => weights.ElementAtOrDefault(target))];
    }

    private static Vector3[] GatherMoves(
        IReadOnlyList<Gltf.MeshPrimitive> source,
        int target,
        string attribute,
        string name
    )
    {
        // A primitive without this target or attribute contributes zero moves, so its vertices
        // stay where they are.
        Vector3[] moves = Gather(
            source,
            primitive =>
                target < primitive.MorphTargetsCount
                    ? primitive.GetMorphTargetAccessors(target).GetValueOrDefault(attribute)
                    : null,
            data => data.AsVector3Array().Select(GltfSpace.ToEngine),
            Vector3.Zero
        );
        // An empty array is allowed and means that no primitive moves this attribute. Otherwise
        // there must be one move per vertex of the whole mesh.
        if (moves.Length > 0 && moves.Length != source.Sum(VertexCount))
            throw new AssetException(
                $"The mesh '{name}' has a morph target whose {attribute} does not fit its vertices."
            );
        // One NaN or infinite move would spoil its vertex as soon as the target is blended in, so
        // the mesh is refused at loading.
        foreach (Vector3 move in moves)
        {
            if (!float.IsFinite(move.X) || !float.IsFinite(move.Y) || !float.IsFinite(move.Z))
                throw new AssetException($"The mesh '{name}' has a morph target that moves a vertex by {move}.");
        }
        return moves;
    }

    private static void Bind(Mesh mesh, IReadOnlyList<Gltf.MeshPrimitive> source, Gltf.Skin skin)
    {
        if (skin.JointsCount > SkinnedMeshRenderer.MaxBones)
            throw new AssetException($"The mesh '{mesh.Name}' has more than {SkinnedMeshRenderer.MaxBones} bones.");

        Numerics.Vector4[] joints = Gather(source, "JOINTS_0", data => data.AsVector4Array(), Numerics.Vector4.Zero);
        // A primitive without skinning data gets joint 0 with weight 1, so it follows the first
        // joint whole.
        Numerics.Vector4[] weights = Gather(source, "WEIGHTS_0", data => data.AsVector4Array(), Numerics.Vector4.UnitX);
        mesh.SetBoneWeights([.. joints.Zip(weights, HeaviestFirst)]);
        // Poses are listed in the skin's joint order, which is what the joint numbers in the
        // vertices refer to.
        mesh.BindPoses =
        [
            .. Enumerable
                .Range(0, skin.JointsCount)
                .Select(joint => GltfSpace.ToEngine(skin.GetJoint(joint).InverseBindMatrix)),
        ];
    }

    // Lower quality settings drop the last weights.
    private static BoneWeight HeaviestFirst(Numerics.Vector4 joints, Numerics.Vector4 weights)
    {
        Span<float> shares = [weights.X, weights.Y, weights.Z, weights.W];
        Span<byte> bones = [(byte)joints.X, (byte)joints.Y, (byte)joints.Z, (byte)joints.W];
        // Sorts weights ascending and moves the bones along, hence the reading from the end.
        // Weights (0.1, 0.6, 0.3, 0) on joints (4, 7, 2, 0) give (0.6, 0.3, 0.1, 0) on bones 7, 2,
        // 4, 0.
        shares.Sort(bones);
        return new BoneWeight(
            new Vector4(shares[3], shares[2], shares[1], shares[0]),
            bones[3],
            bones[2],
            bones[1],
            bones[0]
        );
    }

    /// <summary>
    /// Tangents along u, and as the sign of each the side on which v grows, found from the triangles that meet at each
    /// vertex. A vertex whose triangles give no direction, such as one without texture coordinates, takes any that
    /// lies across its normal.
    /// </summary>
    private static Vector4[] Tangents(Mesh mesh)
    {
        ReadOnlySpan<Vector3> positions = mesh.Vertices;
        ReadOnlySpan<Vector3> normals = mesh.Normals;
        ReadOnlySpan<Vector2> uvs = mesh.GetUvs(0);
        var alongU = new Vector3[positions.Length];
        var alongV = new Vector3[positions.Length];
        // Takes three indices at a time and stops when fewer remain. Without texture coordinates
        // it does not run, leaving the sums at zero for the fallback below.
        for (
            ReadOnlySpan<int> rest = mesh.Indices;
            uvs.Length > 0 && rest is [int a, int b, int c, ..];
            rest = rest[3..]
        )
        {
            (Vector3 first, Vector3 second) = (positions[b] - positions[a], positions[c] - positions[a]);
            (Vector2 firstUv, Vector2 secondUv) = (uvs[b] - uvs[a], uvs[c] - uvs[a]);
            // Twice the signed area of the triangle in texture space. Near zero the coordinates
            // give no direction, and dividing by it would blow up.
            float area = firstUv.X * secondUv.Y - secondUv.X * firstUv.Y;
            if (MathF.Abs(area) < 1e-12f)
                continue;
            // Solves for the movement in space per unit of u and of v. Edges (1, 0, 0) and (0, 1,
            // 0) with coordinate steps (0.5, 0) and (0, 0.5) have area 0.25, giving u = (2, 0, 0)
            // and v = (0, 2, 0).
            Vector3 u = (first * secondUv.Y - second * firstUv.Y) / area;
            Vector3 v = (second * firstUv.X - first * secondUv.X) / area;
            foreach (int corner in (ReadOnlySpan<int>)[a, b, c])
            {
                // Triangles that share a vertex add up, which smooths the direction across them.
                alongU[corner] += u;
                alongV[corner] += v;
            }
        }

        var tangents = new Vector4[positions.Length];
        for (int vertex = 0; vertex < tangents.Length; vertex++)
        {
            Vector3 normal = normals[vertex];
            // Removes the part along the normal, so that the tangent lies in the surface.
            Vector3 tangent = (alongU[vertex] - normal * Vector3.Dot(normal, alongU[vertex])).Normalized;
            // Crosses with up, or with right when the normal is nearly vertical, since the cross
            // product of parallel vectors is zero.
            if (tangent == Vector3.Zero)
                tangent = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.Up : Vector3.Right).Normalized;
            // Records whether v grows along or against the cross product of normal and tangent,
            // which tells mirrored texture coordinates apart. A dot product of zero counts as 1.
            float side = Vector3.Dot(Vector3.Cross(normal, tangent), alongV[vertex]) < 0f ? -1f : 1f;
            tangents[vertex] = new Vector4(tangent.X, tangent.Y, tangent.Z, side);
        }
        return tangents;
    }

    /// <summary>One attribute of all primitives in a row; empty when none has it.</summary>
    private static T[] Gather<T>(
        IReadOnlyList<Gltf.MeshPrimitive> source,
        string attribute,
        Func<Gltf.Accessor, IEnumerable<T>> read,
        T fallback
    ) => Gather(source, primitive => primitive.GetVertexAccessor(attribute), read, fallback);

    /// <summary>
    /// Pads gaps only when at least one primitive has the data. If primitives have four and three
    /// vertices and only the second has colours, the result is four fallbacks followed by three
    /// colours read.
    /// </summary>
    private static T[] Gather<T>(
        IReadOnlyList<Gltf.MeshPrimitive> source,
        Func<Gltf.MeshPrimitive, Gltf.Accessor?> find,
        Func<Gltf.Accessor, IEnumerable<T>> read,
        T fallback
    ) =>
        source.Any(primitive => find(primitive) is not null)
            ?
            [
                .. source.SelectMany(primitive =>
                    find(primitive) is { } data ? read(data) : Enumerable.Repeat(fallback, VertexCount(primitive))
                ),
            ]
            : [];

    /// <summary>
    /// Positions decide how many vertices a primitive has, for the index offsets as well as the
    /// padding; without positions it counts as 0.
    /// </summary>
    private static int VertexCount(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor("POSITION")?.Count ?? 0;
}
