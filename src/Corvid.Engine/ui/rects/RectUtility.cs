using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Conversions between the screen and rectangles. The camera is that of their canvas: none for an overlay.</summary>
public static class RectUtility
{
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 point) =>
        (Vector2)(camera.IsAlive() ? camera.WorldToScreenPoint(point) : point);

    /// <summary>Finds the point of the rectangle's plane that lies under a screen point; false when there is none.</summary>
    public static bool ScreenToWorldPoint(
        RectTransform rect,
        Vector2 screenPoint,
        Camera? camera,
        out Vector3 worldPoint
    )
    {
        bool throughCamera = camera.IsAlive();
        Ray ray = camera.IsAlive() ? camera.ScreenPointToRay(screenPoint) : new Ray(screenPoint, Vector3.Forward);
        Vector3 normal = rect.Forward;
        float distance = Vector3.Dot(rect.Position - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        bool found = float.IsFinite(distance) && (!throughCamera || distance > -1e-3f);
        worldPoint = found ? ray.GetPoint(distance) : Vector3.Zero;
        return found;
    }

    public static bool ScreenToLocalPoint(
        RectTransform rect,
        Vector2 screenPoint,
        Camera? camera,
        out Vector2 localPoint
    )
    {
        bool found = ScreenToWorldPoint(rect, screenPoint, camera, out Vector3 worldPoint);
        localPoint = found ? (Vector2)rect.InverseTransformPoint(worldPoint) : Vector2.Zero;
        return found;
    }

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        !rect.IsCollapsed
        && ScreenToLocalPoint(rect, screenPoint, camera, out Vector2 point)
        && rect.Rect.Contains(point);

    /// <summary>The box around a branch's active rectangles, in the space of another transform.</summary>
    public static Bounds RelativeBounds(Transform space, Transform branch)
    {
        using var rects = new ScratchList<RectTransform>();
        branch.GameObject.GetComponentsInChildren(rects.Items);
        Span<Vector3> corners = stackalloc Vector3[4];
        Bounds? bounds = null;
        foreach (RectTransform rect in rects.Items)
        {
            rect.GetWorldCorners(corners);
            foreach (Vector3 corner in corners)
            {
                Vector3 point = space.InverseTransformPoint(corner);
                Bounds grown = bounds ?? new Bounds(point, Vector3.Zero);
                grown.Encapsulate(point);
                bounds = grown;
            }
        }
        return bounds ?? default;
    }
}
