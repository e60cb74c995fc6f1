/*
 * Turns the object towards the map camera's position in each frame, and leaves its rotation as it
 * is while there is no such camera.
 */
namespace TerraSupport;

/// <summary>Keeps its object looking at the map's camera.</summary>
public sealed class TerraGameObjectLookAt : Behaviour
{
    private Transform? m_CachedTransform;

    protected override void OnFirstFrame() => m_CachedTransform = Transform;

    protected override void OnFrame()
    {
        if (TerraSupportSystem.targetMapCameraTransform.OrNull() is { } camera)
            (m_CachedTransform.OrNull() ?? Transform).LookAt(camera.Position);
    }
}
