using CorvidEngine.Rendering;

namespace CSGUI;

/// <summary>Puts parts of the HUD over points of the map.</summary>
internal static class HUDProjection
{
    /// <summary>The execution order of whatever follows a point: after the cameras have moved.</summary>
    public const int AfterCameras = 200;

    /// <summary>Leaves the node where it is while either camera is missing.</summary>
    public static void Place(Transform node, Vector3 mapPoint)
    {
        (Camera? map, Camera? ui, Transform? parent) = (GameFrame.mainMapCamera, GameFrame.UICamera, node.Parent);
        if (!map.IsAlive() || !ui.IsAlive() || !parent.IsAlive())
            return;

        // A point behind the camera would be mirrored into the view.
        Vector3 screen = map.WorldToScreenPoint(mapPoint);
        Vector3 place =
            screen.Z <= 0f
                ? CSGUIWindowBase.OUT_OF_VIEW_3D
                : parent.InverseTransformPoint(ui.ScreenToWorldPoint(screen)) with
                {
                    Z = 0f,
                };
        if (place != node.LocalPosition)
            node.LocalPosition = place;
    }
}
