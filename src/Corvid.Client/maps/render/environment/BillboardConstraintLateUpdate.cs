using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Turns its object against the view of a camera, by default the main one.</summary>
public sealed class BillboardConstraintLateUpdate : Behaviour
{
    /// <summary>Whether it also tilts with the camera.</summary>
    public bool vertical;

    /// <summary>A setting of the map's data; the main camera is followed either way.</summary>
    public bool useMapCamera = true;

    /// <summary>Degrees a second; 0 turns at once.</summary>
    public float lookAtSpeed;
    public Vector3 pointAxis = Vector3.Forward;
    public Vector3 upAxis = Vector3.Up;
    public Transform? target;

    private Transform? m_CachedTransform;

    public Quaternion GetUserLookRotation(Quaternion lookRot) =>
        lookRot * Quaternion.LookRotation(pointAxis, upAxis).Inverse;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } main)
            return;

        m_CachedTransform = m_CachedTransform.OrNull() ?? Transform;
        target = target.OrNull() ?? main.Transform;
        Vector3 back = -target.Forward;
        Quaternion wanted = GetUserLookRotation(
            vertical ? Quaternion.LookRotation(back, target.Up) : Quaternion.LookRotation(back with { Y = 0f })
        );
        m_CachedTransform.Rotation =
            lookAtSpeed > 0f
                ? Quaternion.RotateTowards(m_CachedTransform.Rotation, wanted, lookAtSpeed * Time.Delta)
                : wanted;
    }
}
