/*
 * Copies seven layout values out of a rectangle when constructed, so that later changes to the
 * source do not reach it, and writes them to a target on request.
 */
namespace CorvidEngine.UI;

/// <summary>All that places a rectangle in its parent, as it was at one moment.</summary>
internal readonly struct RectPlacement(RectTransform source)
{
    private readonly (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Size) _shape = (
        source.AnchorMin,
        source.AnchorMax,
        source.Pivot,
        source.SizeDelta
    );
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) _pose = (
        source.AnchoredPosition3D,
        source.LocalRotation,
        source.LocalScale
    );

    /// <summary>
    /// Each shape setter may reflow the target's branch at once, so listeners can meet shapes
    /// between the old and the new.
    /// </summary>
    public void ApplyTo(RectTransform target)
    {
        (target.AnchorMin, target.AnchorMax, target.Pivot, target.SizeDelta) = _shape;
        (target.AnchoredPosition3D, target.LocalRotation, target.LocalScale) = _pose;
    }
}
