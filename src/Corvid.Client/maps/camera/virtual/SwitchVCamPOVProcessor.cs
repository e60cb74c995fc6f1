using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

/// <summary>Has the rig's around view and recentering act on whichever virtual camera is active.</summary>
public sealed class SwitchVCamPOVProcessor : Behaviour, SwitchVirtualCameraInterface
{
    public void OnSwitchVirtualCameraAction(VirtualCamera? activeCamera, VirtualCamera? activeCameraPreviousFrame)
    {
        if (activeCamera.OrNull()?.Aim is { } orbit && MapCameraLocator.mapCamera is CineMapCamera rig)
            rig.pov = orbit;
    }
}
