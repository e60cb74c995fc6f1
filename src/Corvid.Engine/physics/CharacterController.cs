namespace CorvidEngine.Collisions;

/// <summary>A capsule that can be moved without passing through other colliders. It slides along walls and walks up slopes.</summary>
public sealed class CharacterController : CapsuleCollider
{
    private const float Skin = 0.01f;
    private const int MaxSteps = 256;

    /// <summary>The steepest slope that counts as ground, in degrees.</summary>
    public float SlopeLimit = 45f;

    /// <summary>Whether the last move ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    public void Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !motion.IsFinite)
            return;

        // Steps shorter than the radius cannot jump a thin wall.
        float stride = MathF.Max(Shape.Radius / 2f, Skin);
        int steps = Maths.Clamp(Maths.CeilToInt(motion.Magnitude / stride), 1, MaxSteps);
        Vector3 step = Vector3.ClampMagnitude(motion / steps, stride);
        for (int index = 0; index < steps; index++)
        {
            Transform.Position += step;
            IsGrounded = false;
            foreach (Collider other in Physics.Colliders)
            {
                if (!other.Transform.IsChildOf(Transform))
                    BackOutOf(other);
            }
        }
    }

    /// <summary>Treats the capsule as a stack of balls, and moves it clear of a collider for each of them.</summary>
    private void BackOutOf(Collider other)
    {
        Capsule shape = Shape;
        int gaps = Math.Max(
            1,
            Maths.CeilToInt(Vector3.Distance(shape.Bottom, shape.Top) / MathF.Max(shape.Radius, Skin))
        );
        Vector3 shift = Vector3.Zero;
        for (int ball = 0; ball <= gaps; ball++)
        {
            Vector3 center = Vector3.Lerp(shape.Bottom, shape.Top, (float)ball / gaps) + shift;
            if (!other.Overlaps(center, shape.Radius + Skin, out Vector3 closest))
                continue;

            Vector3 normal = (center - closest).Normalized;
            float depth = MathF.Max(0f, shape.Radius - Vector3.Distance(center, closest));
            bool isGround = normal.Y > 0f && Vector3.Angle(normal, Vector3.Up) <= SlopeLimit;
            IsGrounded |= isGround;

            // Ground pushes straight up, so that one does not slide down it; steeper slopes only push sideways.
            if (isGround)
                shift += Vector3.Up * (depth / normal.Y);
            else if (normal.Y > 0f)
                shift += (normal with { Y = 0f }) * (depth / MathF.Max(1f - normal.Y * normal.Y, Skin));
            else
                shift += normal * depth;
        }
        if (shift != Vector3.Zero)
            Transform.Position += shift;
    }
}
