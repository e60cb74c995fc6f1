/*
 * Builds meshes from grids of vertices and keeps one per primitive type. Get returns the kept mesh
 * or lets Build make it; Build chooses flat faces or turned outlines, which a Shape gathers as
 * vertices and indices and then copies into a Mesh. Both kinds go through the Shape's Grid, which
 * numbers vertices from the current end of its list, so one Shape can take several parts in turn.
 */
namespace CorvidEngine.Rendering;

/// <summary>Makes the built-in meshes, each once.</summary>
public static class Primitives
{
    private const int Segments = 24;
    private const int QuarterRings = 6;

    private static readonly Mesh?[] Meshes = new Mesh?[Enum.GetValues<PrimitiveType>().Length];

    /// <summary>The mesh is shared, so copy it before changing it.</summary>
    public static Mesh Get(PrimitiveType type) => Meshes[(int)type].OrNull() ?? (Meshes[(int)type] = Build(type));

    /// <summary>A new object that draws a primitive, with the plain lit material unless another is given.</summary>
    public static MeshRenderer Create(PrimitiveType type, Material? material = null)
    {
        var owner = new GameObject(type.ToString());
        owner.AddComponent<MeshFilter>().Mesh = Get(type);
        MeshRenderer renderer = owner.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material.OrNull() ?? BuiltinMaterials.Lit;
        return renderer;
    }

    private static Mesh Build(PrimitiveType type)
    {
        var shape = new Shape();
        switch (type)
        {
            case PrimitiveType.Sphere or PrimitiveType.Capsule:
                shape.Lathe([.. RoundProfile(type == PrimitiveType.Capsule ? 0.5f : 0f)]);
                break;
            case PrimitiveType.Cylinder:
                // Three outlines instead of one double the vertices at both rims, so caps and side
                // keep their own normals and the edges stay sharp. They run outwards, up and
                // inwards, which keeps the triangles facing out.
                shape.Lathe([(new(0f, -1f), Vector2.Down), (new(0.5f, -1f), Vector2.Down)]);
                shape.Lathe([(new(0.5f, -1f), Vector2.Right), (new(0.5f, 1f), Vector2.Right)]);
                shape.Lathe([(new(0.5f, 1f), Vector2.Up), (new(0f, 1f), Vector2.Up)]);
                break;
            case PrimitiveType.Cube:
                foreach (
                    Vector3 normal in (Vector3[])
                        [Vector3.Back, Vector3.Forward, Vector3.Left, Vector3.Right, Vector3.Up, Vector3.Down]
                )
                    shape.Face(normal * 0.5f, normal, 1f, 1);
                break;
            case PrimitiveType.Plane:
                shape.Face(Vector3.Zero, Vector3.Up, 10f, 10);
                break;
            default:
                shape.Face(Vector3.Zero, Vector3.Back, 1f, 1);
                break;
        }
        return shape.ToMesh(type.ToString());
    }

    /// <summary>
    /// Yields 14 points from the bottom pole to the top, seven for each half, so the equator comes
    /// twice. A half waist of 0.5 puts those two at heights -0.5 and 0.5, the capsule's straight
    /// side; with 0 they coincide and the row between them has no area.
    /// </summary>
    private static IEnumerable<(Vector2 Point, Vector2 Normal)> RoundProfile(float halfWaist)
    {
        for (int half = -1; half <= 0; half++)
        {
            for (int ring = 0; ring <= QuarterRings; ring++)
            {
                (float sin, float cos) = MathF.SinCos((half + (float)ring / QuarterRings) * MathF.PI / 2f);
                yield return (
                    new Vector2(cos, sin) * 0.5f + Vector2.Up * (half < 0 ? -halfWaist : halfWaist),
                    new Vector2(cos, sin)
                );
            }
        }
    }

    private sealed class Shape
    {
        private readonly List<(Vector3 Point, Vector3 Normal, Vector2 Uv)> _vertices = [];
        private readonly List<int> _indices = [];

        public void Face(Vector3 center, Vector3 normal, float size, int cells)
        {
            // An up parallel to the normal would make the cross product zero, so faces that point
            // up or down use forward.
            Vector3 up = normal.Y == 0f ? Vector3.Up : Vector3.Forward;
            Vector3 right = Vector3.Cross(normal, up);
            Grid(cells, cells, (uv, _) => (center + (right * (uv.X - 0.5f) + up * (uv.Y - 0.5f)) * size, normal));
        }

        /// <summary>Turns an outline of radii and heights, listed upwards, about the y axis.</summary>
        public void Lathe((Vector2 Point, Vector2 Normal)[] profile) => Grid(Segments, profile.Length - 1, (uv, row) =>
            {
                // The last column lands on the first but has a u of 1, not 0, so the texture
                // closes without running backwards. The negative angle keeps the triangles
                // clockwise from outside.
                Quaternion turn = Quaternion.Euler(0f, -360f * uv.X, 0f);
                return (turn * profile[row].Point, turn * profile[row].Normal);
            });

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh { Name = name };
            mesh.SetVertices([.. _vertices.Select(vertex => vertex.Point)]);
            mesh.SetNormals([.. _vertices.Select(vertex => vertex.Normal)]);
            mesh.SetUvs(0, [.. _vertices.Select(vertex => vertex.Uv)]);
            mesh.SetTriangles([.. _indices]);
            return mesh;
        }

        /// <summary>
        /// Neighbouring cells share vertices: the plane's 10 by 10 cells take 11 * 11 = 121
        /// vertices and 200 triangles.
        /// </summary>
        private void Grid(int columns, int rows, Func<Vector2, int, (Vector3 Point, Vector3 Normal)> place)
        {
            for (int row = 0; row <= rows; row++)
            {
                for (int column = 0; column <= columns; column++)
                {
                    (int here, int above) = (_vertices.Count, _vertices.Count + columns + 1);
                    var uv = new Vector2((float)column / columns, (float)row / rows);
                    (Vector3 point, Vector3 normal) = place(uv, row);
                    _vertices.Add((point, normal, uv));
                    // The last row and column only close cells. The indices above point at
                    // vertices that the next row adds.
                    if (row < rows && column < columns)
                        _indices.AddRange(here, above, above + 1, here, above + 1, here + 1);
                }
            }
        }
    }
}
