namespace SceneSystem.CameraSystem;

/// <summary>Why the map camera is switched off. It is on only while no reason is left.</summary>
[Flags]
public enum DisableReason
{
    DontCare = 1,
    MapLoading = 2,
    UIActorScene = 16,
    UIBlurCanvas = 32,
    Story = 256,
    Train = 512,
}
