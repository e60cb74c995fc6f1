/*
 * Cuts the ground's lattice into square pieces and writes each as a named node and mesh in one
 * binary glTF file. Pieces decides the names and first cells, and MapScene uses the same list to
 * refer to the meshes, so the two cannot drift apart. Fill builds one piece: its corner list fixes
 * the vertex order, which the vertex channels and the triangle indices all rely on.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Corvid.Content.Maps;

/// <summary>Writes the ground as a glTF file of square pieces, so that those out of view cost nothing. One picture spans them all.</summary>
internal static class GroundMeshes
{
    private const int CellsInPiece = 12;

    /// <summary>Each piece's name and first lattice cell.</summary>
    public static IEnumerable<(string Name, int Column, int Row)> Pieces(Land land)
    {
        // A land of 30 cells starts pieces at 0, 12 and 24 in both directions, so it has nine.
        int[] starts = [.. Enumerable.Range(0, land.Cells).Where(cell => cell % CellsInPiece == 0)];
        return from row in starts from column in starts select ($"piece_{column}_{row}", column, row);
    }

    public static byte[] Write(Land land)
    {
        var model = ModelRoot.CreateModel();
        SharpGLTF.Schema2.Scene scene = model.DefaultScene = model.UseScene(0);
        foreach ((string name, int column, int row) in Pieces(land))
        {
            Mesh mesh = scene.CreateNode(name).Mesh = model.CreateMesh(name);
            Fill(model, mesh.CreatePrimitive(), land, column, row);
        }
        return [.. model.WriteGLB()];
    }

    private static void Fill(ModelRoot model, MeshPrimitive primitive, Land land, int firstColumn, int firstRow)
    {
        // There is one more corner than cells, and the last piece is cut short: with 30 cells, the
        // piece from 24 has 7 corners a side. Neighbours repeat the corners on their shared
        // border, which leaves no gap.
        int columns = Math.Min(CellsInPiece, land.Cells - firstColumn) + 1;
        int rows = Math.Min(CellsInPiece, land.Cells - firstRow) + 1;
        (int Column, int Row)[] corners =
        [
            .. Enumerable
                .Range(0, columns * rows)
                .Select(index => (firstColumn + index % columns, firstRow + index / columns)),
        ];

        // The format is right-handed, and its pictures start at the top.
        AddChannel("POSITION", AttributeFormat.Float3, (column, row) => Mirrored(land.Corner(column, row)));
        // Normals come from the land and not from the piece's triangles, so the light shows no
        // seam between pieces.
        AddChannel("NORMAL", AttributeFormat.Float3, (column, row) => Mirrored(land.Normal(column, row)));
        // Coordinates are shares of the whole land, not of the piece. Row 0 gets 1, the bottom of
        // the picture.
        AddChannel("TEXCOORD_0", AttributeFormat.Float2, (column, row) =>
            new Vector2(column, land.Cells - row) / land.Cells
        );

        // Corners in the last column and row start no square. For 13 columns, corner 0 gives 0,
        // 14, 13 and 0, 1, 14. With X mirrored this winding faces up; swapping two indices would
        // turn a triangle face down.
        int[] triangles =
        [
            .. Enumerable
                .Range(0, columns * (rows - 1))
                .Where(corner => corner % columns < columns - 1)
                .SelectMany(corner =>
                    (int[])[corner, corner + columns + 1, corner + columns, corner, corner + 1, corner + columns + 1]
                ),
        ];
        Accessor indices = model.CreateAccessor();
        indices.SetIndexData(
            Store(triangles, BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            triangles.Length,
            IndexEncodingType.UNSIGNED_INT
        );
        primitive.SetIndexAccessor(indices);

        // Every channel reads the same corners in the same order, so entry n of each describes one
        // vertex.
        void AddChannel<T>(string name, AttributeFormat format, Func<int, int, T> read)
            where T : unmanaged
        {
            Accessor accessor = model.CreateAccessor();
            accessor.SetVertexData(
                Store([.. corners.Select(corner => read(corner.Column, corner.Row))], BufferMode.ARRAY_BUFFER),
                0,
                corners.Length,
                format
            );
            primitive.SetVertexAccessor(name, accessor);
        }

        BufferView Store<T>(T[] values, BufferMode mode)
            where T : unmanaged => model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
    }

    /// <summary>
    /// Negating one axis changes the handedness. Normals need it as much as positions, or the light
    /// would fall from the wrong side.
    /// </summary>
    private static Vector3 Mirrored(Vector3 vector) => vector with { X = -vector.X };
}
