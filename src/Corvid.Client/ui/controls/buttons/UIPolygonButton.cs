using CorvidEngine.UI;

/// <summary>A button of irregular outline. It fires once for each of its polygons that the pointer is in.</summary>
public class UIPolygonButton : Button
{
    public List<UIPolygon> polygon = [];

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (polygon.Count == 0)
            EngineLog.Warning("polygon not have reference");

        // Picking stops at the first hit, so a polygon beneath another has not been asked yet.
        foreach (UIPolygon shape in polygon)
        {
            if (shape.HitTest(pointer.Position, pointer.EventCamera))
                Clicked.Invoke();
        }
    }
}
