using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Hides its branch by disabling the canvases in it. Afterwards all of them are enabled, whatever they were before.</summary>
public sealed class GUIMaskByCanvasActive : GUIMaskBase
{
    private Canvas[] _canvases = [];

    protected override void Hide()
    {
        _canvases = GetComponentsInChildren<Canvas>();
        Switch(false);
    }

    protected override void Restore()
    {
        Switch(true);
        _canvases = [];
    }

    private void Switch(bool isOn)
    {
        foreach (Canvas canvas in _canvases)
        {
            if (!canvas.IsAlive())
                continue;

            canvas.Enabled = isOn;
            canvas.GetComponent<GraphicRaycaster>().OrNull()?.Enabled = isOn;
        }
    }
}
