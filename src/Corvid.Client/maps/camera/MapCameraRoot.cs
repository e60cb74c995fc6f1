namespace SceneSystem.CameraSystem;

/// <summary>A camera that stays where its object or its animation puts it, such as that of a boss's entrance.</summary>
public sealed class MapCameraRoot : MapCameraRootBase
{
    public override void SetFollowTarget(Transform? target, bool now) { }

    public override void EnableMapCamera(bool flag, DisableReason disableReason) =>
        throw new NotImplementedException("Only a map's own rig can be switched by reasons.");
}
