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
}
