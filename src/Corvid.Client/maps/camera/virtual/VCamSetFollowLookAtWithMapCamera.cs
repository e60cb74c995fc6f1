using CorvidEngine.Cameras;
using SceneSystem.CameraSystem;

namespace VirtualCameras;

/// <summary>Gives a virtual camera the targets of the rig's own, whenever it is enabled.</summary>
public sealed class VCamSetFollowLookAtWithMapCamera : CameraExtension
{
    public void SetFollowLookAt()
    {
        if (Owner is { } camera && MapCameraLocator.mapCamera is CineMapCamera rig)
            (camera.Follow, camera.LookAt) = (rig.defaultVcam.Follow, rig.defaultVcam.LookAt);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetFollowLookAt();
    }
}
