namespace CorvidEngine.Collisions;

/// <summary>A solid capsule along one of its object's axes.</summary>
public class CapsuleCollider : RoundCollider
{
    /// <summary>From end to end, with the caps. One that is too short for its radius is a ball.</summary>
    public float Height = 2f;
    public CapsuleAxis Axis = CapsuleAxis.Y;

    private protected sealed override Capsule Shape
    {
        get
        {
            var (center, stretch) = (Transform.TransformPoint(Center), Stretch());
            var (direction, along, across) = Axis switch
            {
                CapsuleAxis.X => (Transform.Right, stretch.X, MathF.Max(stretch.Y, stretch.Z)),
                CapsuleAxis.Z => (Transform.Forward, stretch.Z, MathF.Max(stretch.X, stretch.Y)),
                _ => (Transform.Up, stretch.Y, MathF.Max(stretch.X, stretch.Z)),
            };
            float radius = MathF.Abs(Radius) * across;
            Vector3 half = direction * MathF.Max(0f, Height * along / 2f - radius);
            return new Capsule(center - half, center + half, radius);
        }
    }
}
