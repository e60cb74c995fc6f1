using CorvidEngine.Rendering;
using SceneSystem.CameraSystem;

namespace Framework;

/// <summary>A fixed camera that stands in for the map's camera rig for as long as it exists.</summary>
public sealed class ArenaCameraRoot : Behaviour, IMainCameraController
{
    public Camera? arenaCamera;

    private IMainCameraController? lastMapCameraRoot;

    public Camera targetCamera =>
        arenaCamera.OrNull() ?? throw new InvalidOperationException($"The arena '{Name}' has no camera.");

    public void SetFollowTarget(Transform? target, bool now) { }

    public void EnableMapCamera(bool flag, DisableReason disableReason) { }

    protected override void OnFirstFrame() =>
        (lastMapCameraRoot, GameFrame.mainMapCameraRoot) = (GameFrame.mainMapCameraRoot, this);

    // One that never took the place, or has lost it to a newer rig, leaves it alone.
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(GameFrame.mainMapCameraRoot, this))
            GameFrame.mainMapCameraRoot = lastMapCameraRoot.OrNull();
    }
}
