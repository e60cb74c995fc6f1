namespace CorvidEngine.Navigation;

/// <summary>
/// Turns walkable ground into the bytes of a <see cref="NavMeshData"/>. The ground is taken as the places where a
/// walker's feet may be: no margin is left along its borders.
/// </summary>
public static class NavMeshBaker
{
    /// <summary>Bakes triangles of either winding, leaving out those steeper than a slope in degrees.</summary>
    public static byte[] BakeTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, float maxSlope = 50f)
    {
        var ground = new List<Outline>();
        for (int index = 0; index + 2 < indices.Length; index += 3)
        {
            var (a, b, c) = (vertices[indices[index]], vertices[indices[index + 1]], vertices[indices[index + 2]]);
            Vector3 normal = Vector3.Cross(b - a, c - a);
            if (MathF.Abs(normal.Y) > normal.Magnitude * MathF.Cos(MathF.Min(maxSlope, 89f) * Maths.DegreesToRadians))
                ground.Add(new Outline(normal.Y < 0f ? [a, b, c] : [a, c, b]));
        }
        return NavMeshData.Write(GroundMerger.Merge(ground));
    }

    /// <summary>Bakes a grid of square cells, of which cell (0, 0) has its lowest corner at the origin.</summary>
    /// <param name="heightAt">The height of a grid point by column and row, each up to and including the count.</param>
    /// <param name="isWalkable">Whether the cell at a column and row can be walked on.</param>
    public static byte[] BakeGrid(
        int columns,
        int rows,
        float cellSize,
        Func<int, int, float> heightAt,
        Func<int, int, bool> isWalkable,
        Vector3 origin = default
    )
    {
        var ground = new List<Outline>();
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if (isWalkable(column, row))
                    ground.Add(
                        new Outline([
                            At(column, row),
                            At(column + 1, row),
                            At(column + 1, row + 1),
                            At(column, row + 1),
                        ])
                    );
            }
        }
        return NavMeshData.Write(GroundMerger.Merge(ground));

        NavPoint At(int column, int row) =>
            origin + new Vector3(column * cellSize, heightAt(column, row), row * cellSize);
    }
}
