using CorvidEngine.Cameras;
using SceneSystem.CameraSystem;

namespace VirtualCameras;

/// <summary>Gives a virtual camera the targets of the rig's own, whenever it is enabled.</summary>
public sealed class VCamSetFollowLookAtWithMapCamera : CameraExtension
{
    private VirtualCamera? m_VirtualCamera;

    public void SetFollowLookAt()
    {
        if (m_VirtualCamera.OrNull() is { } camera && MapCameraLocator.mapCamera is CineMapCamera rig)
            (camera.Follow, camera.LookAt) = (rig.defaultVcam.Follow, rig.defaultVcam.LookAt);
    }

    protected override void OnCreated() => m_VirtualCamera = Owner;

    protected override void OnEnable()
    {
        base.OnEnable();
        SetFollowLookAt();
    }
}
