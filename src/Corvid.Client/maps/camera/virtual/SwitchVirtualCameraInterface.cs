using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

/// <summary>A component that the rig tells when another virtual camera becomes the active one.</summary>
public interface SwitchVirtualCameraInterface
{
    void OnSwitchVirtualCameraAction(VirtualCamera? activeCamera, VirtualCamera? activeCameraPreviousFrame);
}
