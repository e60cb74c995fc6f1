/*
 * Builds solids as plain triangle lists, with no shared corners. Make sends boxes to AddBox and
 * everything else through Outline to AddLathe, which turns a profile around y. Both describe their
 * surface as a grid of points, which AddGrid cuts into triangles and AddOutward filters and winds.
 * The winding test relies on the solid being convex around the origin, so a new shape must keep to
 * that.
 */
using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>Makes the triangles of each kind of shape, centred on the origin and facing outwards.</summary>
internal static class Solids
{
    /// <summary>Three corners to a triangle.</summary>
    public static List<Vector3> Make(ShapeRecipe shape, Vector3 size)
    {
        List<Vector3> corners = [];
        int sides = Math.Clamp(shape.Sides, 3, 64);
        if (shape.Shape == ShapeKind.Box)
            AddBox(corners, size / 2f, shape.Round);
        else
            AddLathe(corners, Outline(shape.Shape, size, Math.Max(sides / 3, 2)), size / 2f, sides);
        return corners;
    }

    // Radius and height from bottom to top, where 1 is half the size.
    private static Vector2[] Outline(ShapeKind kind, Vector3 size, int quarterSteps)
    {
        // The cap's share of half the height, which keeps capsule ends round. A size of 1 by 2 by
        // 1 gives 0.5, so the cap runs from y 0.5 to 1; a capsule no taller than it is wide
        // becomes an ellipsoid.
        float capHeight = kind == ShapeKind.Sphere ? 1f : MathF.Min(MathF.Min(size.X, size.Z) / size.Y, 1f);
        // A quarter circle from the rim (1, 0) to the pole (0, 1). Max removes the tiny negative
        // cosine that rounding can leave at the pole.
        Vector2[] arc =
        [
            .. Enumerable
                .Range(0, quarterSteps + 1)
                .Select(step => MathF.SinCos(MathF.PI / 2f * step / quarterSteps))
                .Select(angle => new Vector2(MathF.Max(angle.Cos, 0f), angle.Sin)),
        ];
        Vector2[] cap = Array.ConvertAll(arc, point => point with { Y = 1f - capHeight + point.Y * capHeight });
        // A dome's arc is stretched from 0..1 to -1..1, so that it fills the full height above its
        // flat base. A sphere gets its equator twice, but the empty band between adds no
        // triangles.
        return kind switch
        {
            ShapeKind.Cylinder => [new(0f, -1f), new(1f, -1f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            ShapeKind.Cone => [new(0f, -1f), new(1f, -1f), new(0.5f, 0f), new(0f, 1f)],
            ShapeKind.Dome => [new(0f, -1f), .. arc.Select(point => point with { Y = point.Y * 2f - 1f })],
            _ => [.. Enumerable.Reverse(cap).Select(point => point with { Y = -point.Y }), .. cap],
        };
    }

    // A face, and not an edge, looks forward, so that four sides make a square that is set straight.
    private static void AddLathe(List<Vector3> corners, Vector2[] outline, Vector3 half, int sides) =>
        AddGrid(corners, outline.Length - 1, sides, (ring, side) =>
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * (side % sides + 0.5f) / sides);
            // The remainder brings the last column back to exactly the first one's angle, so the
            // seam closes without a gap. With four sides the first corner lies at 45 degrees.
            return Vector3.Scale(new Vector3(sin * outline[ring].X, outline[ring].Y, cos * outline[ring].X), half);
        });

    private static void AddBox(List<Vector3> corners, Vector3 half, float round)
    {
        // Rounding stops at the smallest half side; beyond that the core would turn negative.
        round = Maths.Clamp(round, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        Vector3 core = half - Vector3.One * round;
        for (int face = 0; face < 6; face++)
        {
            (int axis, int across, int along, float sign) = (
                face % 3,
                (face + 1) % 3,
                (face + 2) % 3,
                face < 3 ? 1f : -1f
            );
            // The four grid lines lie at -half, -core, core and half: for half 1 and round 0.25,
            // at -1, -0.75, 0.75 and 1. Without rounding the outer strips have no area and drop
            // out.
            AddGrid(corners, 3, 3, (row, column) =>
            {
                Vector3 point = default;
                (point[axis], point[across], point[along]) = (
                    half[axis] * sign,
                    Line(across, row),
                    Line(along, column)
                );
                // The nearest point of the core, from which the surface lies exactly the radius
                // away. In the example above, the corner (1, 1, 1) has its inner point at 0.75 on
                // each axis and moves in to about 0.894.
                Vector3 inner = Vector3.Max(-core, Vector3.Min(point, core));
                return inner + (point - inner).Normalized * round;
            });
        }

        float Line(int axis, int index) => (index is 0 or 3 ? half[axis] : core[axis]) * (index < 2 ? -1f : 1f);
    }

    /// <summary>
    /// Asks for one more point than there are cells each way, so the callback must accept row ==
    /// rows and column == columns.
    /// </summary>
    private static void AddGrid(List<Vector3> corners, int rows, int columns, Func<int, int, Vector3> point)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                AddOutward(corners, point(row, column), point(row + 1, column), point(row + 1, column + 1));
                AddOutward(corners, point(row, column), point(row + 1, column + 1), point(row, column + 1));
            }
        }
    }

    // Every solid is convex and holds the origin, so outwards is away from that.
    private static void AddOutward(List<Vector3> corners, Vector3 a, Vector3 b, Vector3 c)
    {
        // Triangles with two equal corners, as at the poles, are dropped because they have no
        // normal. The others have b and c swapped when their normal does not point away from the
        // origin.
        if (a != b && b != c && a != c)
            corners.AddRange(Vector3.Dot(Vector3.Cross(b - a, c - a), a) > 0f ? [a, b, c] : [a, c, b]);
    }
}
