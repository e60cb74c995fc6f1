/*
 * SetFollowLook writes both targets when the extension is enabled, when its camera takes over and,
 * with isUpdateCheck set, at every Aim stage, which then overrides targets that other code has set
 * since.
 */
using CorvidEngine.Cameras;

namespace VirtualCameras;

/// <summary>Binds a virtual camera to targets of its own, which the rig then leaves alone.</summary>
public sealed class VCamSetFollowLookAt : CameraExtension
{
    public VirtualCamera? virtualCamera;
    public bool isUpdateCheck;
    public Transform? follow;
    public Transform? lookAt;

    public void SetFollowLook()
    {
        // Null targets are copied too, so an empty follow or lookAt clears the camera's.
        if (virtualCamera.IsAlive())
            (virtualCamera.Follow, virtualCamera.LookAt) = (follow, lookAt);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetFollowLook();
    }

    protected override void OnTakeOver(VirtualCamera? previous) => SetFollowLook();

    protected override void OnStage(CameraStage stage, ref CameraState state)
    {
        if (isUpdateCheck && stage == CameraStage.Aim)
            SetFollowLook();
    }
}
