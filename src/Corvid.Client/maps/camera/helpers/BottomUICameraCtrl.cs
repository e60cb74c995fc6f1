using CorvidEngine.Rendering;
using CorvidEngine.UI;

/// <summary>Puts the canvases of name plates and floating text, which appear beside it, on a camera below the windows'.</summary>
public sealed class BottomUICameraCtrl : Behaviour
{
    public Camera? uicamera;
    public Canvas? hudNameCanvas;
    public Canvas? hudTipCanvas;

    protected override void OnFrame()
    {
        Claim(ref hudNameCanvas, "HUDHPNameCanvas(Clone)", "preload/hud/hudhpnamecanvas.ab(Clone)");
        Claim(ref hudTipCanvas, "HUDFlowCanvas(Clone)", "preload/hud/hudflowcanvas.ab(Clone)");
    }

    private void Claim(ref Canvas? canvas, string name, string packageName)
    {
        if (canvas.IsAlive())
        {
            if (!canvas.Camera.IsAlive() || canvas.Camera.GameObject.Tag == "UI_Camera")
                canvas.Camera = uicamera;
            return;
        }

        canvas = FindSibling(name).OrNull() ?? FindSibling(packageName);
        if (canvas.IsAlive())
            (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, uicamera);
    }

    // By name rather than by path, since a package's name holds slashes.
    private Canvas? FindSibling(string name)
    {
        for (int index = 0; index < Transform.Parent.OrNull()?.ChildCount; index++)
        {
            if (Transform.Parent.OrNull()?.GetChild(index) is { } sibling && sibling.Name == name)
                return sibling.GetComponent<Canvas>();
        }
        return null;
    }
}
