using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

/// <summary>Keeps a screen-filling effect the same size under the lens of each virtual camera.</summary>
public sealed class CaculateAwakeEffectNodeDistanceProcessor
    : KeepHeightAdjustDistanceWithFOV,
        SwitchVirtualCameraInterface
{
    public void OnSwitchVirtualCameraAction(VirtualCamera? activeCamera, VirtualCamera? activeCameraPreviousFrame)
    {
        if (activeCamera.IsAlive())
            CaculateDistanceWithFOV(activeCamera.FieldOfView);
    }
}
