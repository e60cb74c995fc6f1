using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Turns its object against the view of a camera, by default the main one.</summary>
public sealed class BillboardConstraintLateUpdate : Behaviour
{
    /// <summary>Whether it also tilts with the camera.</summary>
    public bool vertical;

    /// <summary>Degrees a second; 0 turns at once.</summary>
    public float lookAtSpeed;
    public Vector3 pointAxis = Vector3.Forward;
    public Vector3 upAxis = Vector3.Up;
    public Transform? target;

    public Quaternion GetUserLookRotation(Quaternion lookRot) =>
        lookRot * Quaternion.LookRotation(pointAxis, upAxis).Inverse;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } main)
            return;

        target = target.OrNull() ?? main.Transform;
        Vector3 back = -target.Forward;
        Quaternion wanted = GetUserLookRotation(
            vertical ? Quaternion.LookRotation(back, target.Up) : Quaternion.LookRotation(back with { Y = 0f })
        );
        Transform.Rotation =
            lookAtSpeed > 0f ? Quaternion.RotateTowards(Transform.Rotation, wanted, lookAtSpeed * Time.Delta) : wanted;
    }
}
