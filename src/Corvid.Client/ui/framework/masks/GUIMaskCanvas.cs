using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Hides its branch by moving its canvases to a layer that no camera draws, and taking them out of input.</summary>
public sealed class GUIMaskCanvas : GUIMaskBase
{
    public const int uiLayer = Layers.UI;
    public const int outUILayer = 21;

    private readonly List<(Canvas Canvas, int Layer, bool TookInput)> _moved = [];

    protected override void Hide()
    {
        foreach (Canvas canvas in GetComponentsInChildren<Canvas>())
        {
            _moved.Add(
                (canvas, canvas.GameObject.Layer, canvas.GetComponent<GraphicRaycaster>().OrNull()?.Enabled ?? true)
            );
            Move(canvas, outUILayer, takesInput: false);
        }
    }

    protected override void Restore()
    {
        foreach ((Canvas canvas, int layer, bool tookInput) in _moved)
        {
            if (canvas.IsAlive())
                Move(canvas, layer, tookInput);
        }
        _moved.Clear();
    }

    internal static void Move(Canvas canvas, int layer, bool takesInput)
    {
        canvas.GameObject.Layer = layer;
        canvas.GetComponent<GraphicRaycaster>().OrNull()?.Enabled = takesInput;
    }
}
