/*
 * Searches when the extension is enabled, when its camera takes over and, with isUpdateCheck set,
 * when the followed target changes. SerachCloseCineCamera does the work for all three, and other
 * code may call it too.
 */
using CorvidEngine.Cameras;

namespace VirtualCameras;

/// <summary>Puts a virtual camera at whichever of several viewpoints is nearest to its target.</summary>
public sealed class VCamSerachClosePosition : CameraExtension
{
    /// <summary>Whether to search again whenever the target changes.</summary>
    public bool isUpdateCheck;
    public Transform[] points = [];

    private Transform? m_CurrentFollow;
    private Transform? m_CurrentClosePosition;

    public Transform? virtualCameraFollow => Owner.OrNull()?.Follow;

    public void SerachCloseCineCamera()
    {
        // Without a live target, or with no points (MinBy then gives null), the camera and the
        // current viewpoint stay as they are.
        if (
            virtualCameraFollow.OrNull() is not { } target
            || points.MinBy(point => Vector3.Distance(point.Position, target.Position)) is not { } nearest
        )
            return;

        // Switching off comes first, because the nearest point may be the current one and must end
        // up active.
        m_CurrentClosePosition.OrNull()?.GameObject.SetActive(false);
        nearest.GameObject.SetActive(true);
        Owner.OrNull()?.ForcePose(nearest.Position, nearest.Rotation);
        m_CurrentClosePosition = nearest;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SerachCloseCineCamera();
    }

    protected override void OnTakeOver(VirtualCamera? previous) => SerachCloseCineCamera();

    protected override void OnStage(CameraStage stage, ref CameraState state)
    {
        if (!isUpdateCheck || stage != CameraStage.Aim || ReferenceEquals(virtualCameraFollow, m_CurrentFollow))
            return;

        // Stored before the search, so one change of target causes one search, even if it finds
        // nothing.
        m_CurrentFollow = virtualCameraFollow;
        SerachCloseCineCamera();
        if (m_CurrentClosePosition.IsAlive())
            (state.Position, state.Rotation) = (m_CurrentClosePosition.Position, m_CurrentClosePosition.Rotation);
    }
}
