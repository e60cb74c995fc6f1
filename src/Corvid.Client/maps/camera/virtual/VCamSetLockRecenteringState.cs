namespace SceneSystem.CameraSystem;

/// <summary>Locks the rig's recentering while it is enabled, or the other way round.</summary>
public sealed class VCamSetLockRecenteringState : Behaviour
{
    public bool m_lockRecentering = true;

    protected override void OnEnable() => MapCameraLocator.mapCamera?.SetLockRecenteringState(m_lockRecentering);

    protected override void OnDisable() => MapCameraLocator.mapCamera?.SetLockRecenteringState(!m_lockRecentering);
}
