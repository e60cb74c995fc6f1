namespace CorvidEngine.Cameras;

/// <summary>Moves a virtual camera, without turning it, so that its follow target stays in the middle of the picture at a distance.</summary>
public sealed class FramingBody : Behaviour
{
    public float CameraDistance = 10f;
    public float MinimumDistance = 1f;
    public float MaximumDistance = 5000f;

    /// <summary>Added to the distance before the limits apply, for zooms that pass.</summary>
    public float DistanceOffset;

    /// <summary>From the target to the point that is framed, in world axes.</summary>
    public Vector3 TrackedObjectOffset;

    /// <summary>The share of the screen's width and height in which the target moves without the camera.</summary>
    public Vector2 DeadZone;

    /// <summary>The share of the screen that the target never leaves, whatever the damping.</summary>
    public Vector2 SoftZone = new(0.8f, 0.8f);

    /// <summary>Along each of the camera's axes, the seconds in which it makes up all but a hundredth of its lag.</summary>
    public Vector3 Damping = Vector3.One;

    private Quaternion _lastRotation = Quaternion.Identity;
    private Vector3 _lastTarget;
    private Vector3? _lastPlace;

    /// <summary>The camera's next position. With no last one it goes straight to its place.</summary>
    internal Vector3 Place(in CameraState state, Vector3 target, Vector3? lastPosition, float delta)
    {
        target += TrackedObjectOffset;
        float distance = Maths.Clamp(CameraDistance + DistanceOffset, MinimumDistance, MaximumDistance);
        Vector3 place = target - state.Rotation * Vector3.Forward * distance;
        if (lastPosition is { } last)
        {
            // Damping is for the target's moves: a turn swings the camera round at once. A forced pose is left as it is.
            if (_lastPlace is { } placed && placed.Equals(last))
                last = _lastTarget + state.Rotation * (_lastRotation.Inverse * (last - _lastTarget));

            Vector3 lag = state.Rotation.Inverse * (place - last);
            float halfHeight = distance * MathF.Tan(state.FieldOfView * Maths.DegreesToRadians / 2f);
            float halfWidth = halfHeight * Screen.Width / Math.Max(1, Screen.Height);
            place -=
                state.Rotation
                * new Vector3(
                    Shrink(lag.X, DeadZone.X * halfWidth, SoftZone.X * halfWidth, Damping.X, delta),
                    Shrink(lag.Y, DeadZone.Y * halfHeight, SoftZone.Y * halfHeight, Damping.Y, delta),
                    Maths.Clamp(
                        lag.Z * LagKept(Damping.Z, delta),
                        MinimumDistance - distance,
                        MaximumDistance - distance
                    )
                );
        }
        (_lastRotation, _lastTarget, _lastPlace) = (state.Rotation, target, place);
        return place;
    }

    private static float LagKept(float damping, float delta) => damping > 0f ? MathF.Pow(0.01f, delta / damping) : 0f;

    private static float Shrink(float lag, float dead, float soft, float damping, float delta)
    {
        float free = Maths.Clamp(lag, -dead, dead);
        float limit = MathF.Max(dead, soft);
        return Maths.Clamp(free + (lag - free) * LagKept(damping, delta), -limit, limit);
    }
}
