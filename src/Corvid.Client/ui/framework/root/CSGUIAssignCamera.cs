using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Has the UI camera draw the canvas on its object, behind the windows.</summary>
public sealed class CSGUIAssignCamera : Behaviour
{
    protected override void OnCreated()
    {
        if (!GameObject.TryGetComponent(out Canvas? canvas))
            return;

        canvas.Mode = CanvasMode.Camera;
        if (GameObject.FindWithTag("UI_Camera") is { } cameraObject)
            canvas.Camera = cameraObject.GetComponent<Camera>();
        canvas.SortingLayerName = "UIBottom";
    }
}
