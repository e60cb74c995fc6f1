using SceneSystem.CameraSystem;

namespace ActorAnimator;

/// <summary>Sits on a model that makes an entrance, and names the camera that films it. That camera is off until asked for.</summary>
public sealed class ActorEntryAnimationSettings : Behaviour
{
    public MapCameraRootBase? SpawnCamera;

    /// <summary>False when there is no such camera.</summary>
    public bool EnableSpawnCamera(bool flag)
    {
        if (!SpawnCamera.IsAlive())
            return false;

        SpawnCamera.GameObject.SetActive(flag);
        SpawnCamera.ChildCamera.OrNull()?.GameObject.SetActive(flag);
        return true;
    }

    protected override void OnCreated() => EnableSpawnCamera(false);
}
