/*
 * Moves its object to the ground height and turns it to the slope after each frame's updates, with
 * either step left out when its flag is off or no ground is found.
 */
using AStarPathFinder;
using CorvidEngine.Collisions;

namespace SceneMap;

/// <summary>Keeps its object on the ground, and tilts it with the slope.</summary>
public sealed class GroundDetection : Behaviour
{
    public bool detectPos;
    public bool detectNormal;
    public Vector3 offset;

    protected override void OnLateFrame()
    {
        // Read once before the move, so both ground queries use the same x and z.
        Vector3 place = Transform.Position;
        if (detectPos && GridMap.Instance().DetectGround(place.X, place.Z, out float ground))
            Transform.Position = place with { Y = ground } + offset;
        // Turns from the present up direction to the normal, on top of the current rotation, which
        // keeps the heading.
        if (detectNormal && GridMap.Instance().DetectGroundRaycastHit(place.X, place.Z, out RaycastHit hit))
            Transform.Rotation = Quaternion.FromToRotation(Transform.Up, hit.Normal) * Transform.Rotation;
    }
}
