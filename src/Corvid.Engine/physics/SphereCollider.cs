namespace CorvidEngine.Collisions;

/// <summary>A solid ball, which grows with its object's largest scale.</summary>
public sealed class SphereCollider : RoundCollider
{
    private protected override Capsule Shape
    {
        get
        {
            var (center, stretch) = (Transform.TransformPoint(Center), Stretch());
            return new Capsule(
                center,
                center,
                MathF.Abs(Radius) * MathF.Max(stretch.X, MathF.Max(stretch.Y, stretch.Z))
            );
        }
    }
}
