namespace TerraSupport;

/// <summary>Keeps its object looking at the map's camera.</summary>
public sealed class TerraGameObjectLookAt : Behaviour
{
    protected override void OnFrame()
    {
        if (TerraSupportSystem.targetMapCameraTransform.OrNull() is { } camera)
            Transform.LookAt(camera.Position);
    }
}
