/*
 * Finds the first contact of a moving sphere with capsules and triangles that are handed in one
 * after another. The shape takes on the sphere's radius, so that the sphere's centre can be traced
 * as a ray, and a contact is kept only if it is no farther than the last. Distances count lengths
 * of the direction, so they are world units only when that has length 1.
 */
namespace CorvidEngine.Collisions;

/// <summary>A moving sphere, or with no radius a ray, that is tested against shapes and keeps its nearest contact.</summary>
internal struct Sweep(Vector3 origin, Vector3 direction, float radius, float maxDistance)
{
    public readonly Vector3 Origin => origin;
    public readonly Vector3 Direction => direction;
    public readonly float Radius => radius;

    public bool HasHit { get; private set; }

    /// <summary>The way to the nearest contact so far, or else the whole way.</summary>
    public float Distance { get; private set; } = MathF.Min(maxDistance, float.MaxValue);
    public Vector3 Normal { get; private set; }
    public readonly Vector3 Point => origin + direction * Distance - Normal * radius;

    public void Test(in Capsule capsule)
    {
        float reach = capsule.Radius + radius;
        float distance = MathF.Min(
            Intersect.EnterBall(origin - capsule.Bottom, direction, reach),
            Intersect.EnterBall(origin - capsule.Top, direction, reach)
        );

        // The side is solved as an endless cylinder, which becomes a ball once everything is
        // flattened along the axis. An entry beyond either end is dropped, and the end balls
        // decide.
        Vector3 axis = (capsule.Top - capsule.Bottom).Normalized;
        float side = Intersect.EnterBall(
            Vector3.ProjectOnPlane(origin - capsule.Bottom, axis),
            Vector3.ProjectOnPlane(direction, axis),
            reach
        );
        if (side < distance)
        {
            Vector3 entry = origin + direction * side;
            if (Vector3.Dot(entry - capsule.Bottom, axis) >= 0f && Vector3.Dot(entry - capsule.Top, axis) <= 0f)
                distance = side;
        }

        // A miss is infinity, while Distance starts at float.MaxValue at most, so a miss leaves
        // here too.
        if (distance > Distance)
            return;

        Vector3 center = origin + direction * distance;
        Keep(distance, (center - Intersect.ClosestOnLine(center, capsule.Bottom, capsule.Top)).Normalized);
    }

    public void Test(in Triangle triangle)
    {
        Vector3 normal = triangle.Normal;
        float height = Vector3.Dot(origin - triangle.A, normal);
        Vector3 facing = height < 0f ? -normal : normal;
        float closing = -Vector3.Dot(direction, facing);
        if (closing > 0f)
        {
            // With height 3, radius 1 and closing 0.5, the sphere touches the plane at 4. A
            // negative result means that it reaches the plane from the start, which leaves only
            // the edges to try.
            float distance = (MathF.Abs(height) - radius) / closing;
            if (
                distance >= 0f
                && distance <= Distance
                && triangle.Surrounds(origin + direction * distance - facing * radius, normal)
            )
            {
                Keep(distance, facing);
                return;
            }
        }

        if (radius <= 0f)
            return;

        Test(new Capsule(triangle.A, triangle.B, 0f));
        Test(new Capsule(triangle.B, triangle.C, 0f));
        Test(new Capsule(triangle.C, triangle.A, 0f));
    }

    private void Keep(float distance, Vector3 normal) => (HasHit, Distance, Normal) = (true, distance, normal);
}
