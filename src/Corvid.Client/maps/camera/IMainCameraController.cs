using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>What owns the camera through which the map is seen.</summary>
public interface IMainCameraController
{
    Camera targetCamera { get; }

    void SetFollowTarget(Transform? target, bool now);

    void EnableMapCamera(bool flag, DisableReason disableReason);
}
