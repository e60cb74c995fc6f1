using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Hides its branch by disabling the canvases in it. Afterwards all of them are enabled, whatever they were before.</summary>
public sealed class GUIMaskByCanvasActive : GUIMaskBase
{
    public Canvas[] currentMaskCanvas = [];

    public override int MaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(true))
            return 0;

        currentMaskCanvas = GetComponentsInChildren<Canvas>();
        Switch(false);
        return (int)windowType;
    }

    public override void UnMaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(false))
            return;

        Switch(true);
        currentMaskCanvas = [];
    }

    private void Switch(bool isOn)
    {
        foreach (Canvas canvas in currentMaskCanvas)
        {
            if (!canvas.IsAlive())
                continue;

            canvas.Enabled = isOn;
            canvas.GetComponent<GraphicRaycaster>().OrNull()?.Enabled = isOn;
        }
    }
}
