namespace CorvidEngine.Collisions;

/// <summary>A solid capsule along its object's y axis.</summary>
public class CapsuleCollider : RoundCollider
{
    /// <summary>From end to end, with the caps. One that is too short for its radius is a ball.</summary>
    public float Height = 2f;

    private protected sealed override Capsule Shape
    {
        get
        {
            var (center, stretch) = (Transform.TransformPoint(Center), Stretch());
            float radius = MathF.Abs(Radius) * MathF.Max(stretch.X, stretch.Z);
            Vector3 half = Transform.Up * MathF.Max(0f, Height * stretch.Y / 2f - radius);
            return new Capsule(center - half, center + half, radius);
        }
    }
}
