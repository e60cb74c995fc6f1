/*
 * Turns a recipe's shapes into one indexed triangle list, and does so wholly in the constructor. A
 * shape, and where wanted its mirror image, goes through Add, which places, roughens, scales and
 * mirrors the corners, finds their normals and stores them as vertices, equal ones once. The bone
 * numbers in a vertex are places in Bones, which grows as shapes name new joints, so reordering
 * that list would bind vertices to the wrong joints.
 */
using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>All shapes of a recipe as one mesh, and the joints that it is bound to.</summary>
internal sealed class ModelMesh
{
    private const float CreaseDegrees = 55f;

    private readonly Dictionary<ModelVertex, int> _known = [];
    private readonly ModelRecipe _recipe;
    private readonly Skeleton _skeleton;
    private readonly bool _isSkinned;

    public ModelMesh(ModelRecipe recipe, Skeleton skeleton)
    {
        (_recipe, _skeleton) = (recipe, skeleton);
        // BoneOf reads this, so it must be settled before the first shape is added.
        _isSkinned = recipe.Shapes.Exists(shape => shape.Joint.Length > 0);
        foreach ((int index, ShapeRecipe shape) in recipe.Shapes.Index())
        {
            Add(shape, index, mirrored: false);
            // An explicit Mirror wins; left unsaid, the joint's side decides. The copy gets the
            // same index and so the same roughness.
            if (shape.Mirror ?? Sides.IsLeft(shape.Joint))
                Add(shape, index, mirrored: true);
        }
    }

    public List<ModelVertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>Empty for a model that has no shape on a joint.</summary>
    public List<Joint> Bones { get; } = [];

    /// <summary>
    /// Rounds to steps of 0.0001, so that corners apart only by rounding errors can match: 0.50001
    /// and 0.50002 both give 5000.
    /// </summary>
    private static (int, int, int) Cell(Vector3 point) =>
        (Maths.RoundToInt(point.X * 1e4f), Maths.RoundToInt(point.Y * 1e4f), Maths.RoundToInt(point.Z * 1e4f));

    // Drawn from the corner's place, so that the faces that share it stay joined and every build is the same.
    private static Vector3 Jitter(Vector3 corner, int seed)
    {
        (int x, int y, int z) = Cell(corner);
        var random = new Random(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 7919);
        // Moves each axis from 0..1 to -1..1, so Rough is the farthest that a corner shifts along
        // one axis, before the recipe's scale.
        return new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2f - Vector3.One;
    }

    /// <summary>
    /// When From and To differ, they replace At, and their distance replaces Size.Y. A capsule 0.4
    /// by 0.6 thick from y = 0 to y = 2 becomes 2 + 0.4 = 2.4 long, centred at y = 1.
    /// </summary>
    private static (Vector3 Size, Vector3 Center, Quaternion Rotation) Place(ShapeRecipe shape)
    {
        if (shape.From == shape.To)
            return (shape.Size, shape.At, Quaternion.Euler(shape.Turn));

        // The caps of a capsule reach past its ends, so that limbs which meet at a joint stay closed when it bends.
        Vector3 span = shape.To - shape.From;
        float caps = shape.Shape == ShapeKind.Capsule ? MathF.Min(shape.Size.X, shape.Size.Z) : 0f;
        // For a downward span the shape is first turned over, so FromToRotation has at most 90
        // degrees to go and avoids the half turn, whose axis is ambiguous. The shape's top still
        // points to To.
        Quaternion flip = span.Y < 0f ? Quaternion.Euler(0f, 0f, 180f) : Quaternion.Identity;
        Quaternion rotation = Quaternion.FromToRotation(flip * Vector3.Up, span) * flip * Quaternion.Euler(shape.Turn);
        return (shape.Size with { Y = span.Magnitude + caps }, shape.From + span / 2f, rotation);
    }

    private static Vector3[] FindNormals(Vector3[] corners, bool flat)
    {
        // The length of a cross product grows with the triangle's area, so larger faces count for
        // more in a smooth normal. Sides of 0.001 give about 1e-6, which the factor lifts to about
        // 1.
        Vector3[] faces =
        [
            .. corners.Chunk(3).Select(corner => Vector3.Cross(corner[1] - corner[0], corner[2] - corner[0]) * 1e6f),
        ];
        ILookup<(int, int, int), Vector3> facesAt = corners
            .Index()
            .ToLookup(corner => Cell(corner.Item), corner => faces[corner.Index / 3]);
        return
        [
            .. corners.Select(
                (corner, index) =>
                {
                    // Faces that meet at 30 degrees are blended, while the 90 degree edge of a box
                    // stays sharp.
                    Vector3 own = faces[index / 3];
                    return (
                        flat
                            ? own
                            : facesAt[Cell(corner)]
                                .Where(face => Vector3.Angle(face, own) < CreaseDegrees)
                                .Aggregate(Vector3.Zero, (sum, face) => sum + face)
                    ).Normalized;
                }
            ),
        ];
    }

    private void Add(ShapeRecipe shape, int seed, bool mirrored)
    {
        (Vector3 size, Vector3 center, Quaternion rotation) = Place(shape);
        if (size is not { X: > 0f, Y: > 0f, Z: > 0f })
            throw new AssetException($"The size of shape {seed + 1} must be above 0.");

        // Mirroring turns triangles inside out, so a mirrored shape has its corners reversed
        // first. This must precede the heights, which are matched to corners by index.
        List<Vector3> solid = Solids.Make(shape, size);
        if (mirrored)
            solid.Reverse();
        // 0 at the bottom and 1 at the top: with a height of 2, y = 0.5 gives 0.75. Taper, colour
        // and bone weight all follow it.
        float[] heights = [.. solid.Select(corner => Maths.Clamp01(corner.Y / size.Y + 0.5f))];
        Vector3[] corners =
        [
            .. solid.Select(
                (corner, index) =>
                {
                    Vector2 taper = Vector2.Lerp(Vector2.One, shape.Taper, heights[index]);
                    Vector3 point = Vector3.Scale(corner, new Vector3(taper.X, 1f, taper.Y));
                    // Roughness comes before the mirroring, so both sides are dented alike.
                    point =
                        (center + rotation * (shape.Rough > 0f ? point + Jitter(point, seed) * shape.Rough : point))
                        * _recipe.Scale;
                    return mirrored ? Sides.MirrorPoint(point) : point;
                }
            ),
        ];

        Vector3[] normals = FindNormals(corners, shape.Flat);
        Color color = _recipe.FindColor(shape.Color);
        Color topColor = shape.TopColor.Length > 0 ? _recipe.FindColor(shape.TopColor) : color;
        int bone = BoneOf(shape.Joint, mirrored);
        int topBone = shape.TopJoint.Length > 0 ? BoneOf(shape.TopJoint, mirrored) : bone;
        for (int index = 0; index < corners.Length; index++)
        {
            // A taper to nothing leaves triangles with no area.
            if (normals.AsSpan(index - index % 3, 3).Contains(Vector3.Zero))
                continue;

            float weight = topBone == bone ? 0f : heights[index];
            Add(
                new ModelVertex(
                    corners[index],
                    normals[index],
                    Color.Lerp(color, topColor, heights[index]),
                    bone,
                    topBone,
                    weight
                )
            );
        }
    }

    private void Add(ModelVertex vertex)
    {
        // The count is the index that a new vertex will get; for a known one TryAdd changes
        // nothing and the earlier index is used.
        if (_known.TryAdd(vertex, Vertices.Count))
            Vertices.Add(vertex);
        Indices.Add(_known[vertex]);
    }

    /// <summary>
    /// Gives the joint's place in Bones, adding it on first use. A model without joints gets 0,
    /// which goes unused because Bones stays empty.
    /// </summary>
    private int BoneOf(string name, bool mirrored)
    {
        if (!_isSkinned)
            return 0;
        if (name.Length == 0)
            throw new AssetException("Either every shape names a joint or none does.");

        Joint joint = _skeleton.Find(mirrored ? Sides.Opposite(name) : name);
        if (!Bones.Contains(joint))
            Bones.Add(joint);
        return Bones.IndexOf(joint);
    }
}
