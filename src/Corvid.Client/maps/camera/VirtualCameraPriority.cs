namespace SceneSystem.CameraSystem;

/// <summary>The scale on which a scene's virtual cameras compete.</summary>
public enum VirtualCameraPriority
{
    Lowest = 0,
    Default = 10,
    Scene = 20,
    Plot = 30,
}
