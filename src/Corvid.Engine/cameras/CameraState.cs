namespace CorvidEngine.Cameras;

/// <summary>A pose and lens that a virtual camera proposes.</summary>
public struct CameraState
{
    public Vector3 Position;
    public Quaternion Rotation;

    /// <summary>A shift for this frame only, such as a shake. Damping does not see it.</summary>
    public Vector3 Correction;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView;

    public readonly Vector3 FinalPosition => Position + Correction;

    public static CameraState Lerp(in CameraState from, in CameraState to, float t) =>
        new()
        {
            Position = Vector3.Lerp(from.Position, to.Position, t),
            Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t),
            Correction = Vector3.Lerp(from.Correction, to.Correction, t),
            FieldOfView = Maths.Lerp(from.FieldOfView, to.FieldOfView, t),
        };
}
