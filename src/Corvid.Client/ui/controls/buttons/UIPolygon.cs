using CorvidEngine.Collisions;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

/// <summary>An invisible hit area in the shape of the polygon collider on its object.</summary>
[Requires(typeof(PolygonCollider2D))]
public class UIPolygon : ImageEmpty
{
    /// <summary>The result of the last hit test.</summary>
    public bool IsOverlapPoint { get; private set; }

    /// <summary>The point is taken into the world through the UI root's camera; only without a root, through the one given.</summary>
    public override bool HitTest(Vector2 screenPoint, Camera? camera) =>
        IsOverlapPoint =
            RectUtility.ScreenToWorldPoint(
                RectTransform,
                screenPoint,
                CSGUIManager.Instance.OrNull()?.UICamera.OrNull() ?? camera,
                out Vector3 point
            ) && this.Require<PolygonCollider2D>().OverlapPoint((Vector2)point);
}
