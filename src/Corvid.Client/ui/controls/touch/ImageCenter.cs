using CorvidEngine.UI;

/// <summary>Logs where its object is when a press on it ends, as an aid to laying out windows.</summary>
public sealed class ImageCenter : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private RectTransform? cachRtf;

    // Only an object that takes the press hears its end.
    public void OnPointerDown(PointerEvent pointer) { }

    protected override void OnFirstFrame() => cachRtf = GetComponent<RectTransform>();

    public void OnPointerUp(PointerEvent pointer) => EngineLog.Info("==ImageCenter>>>>>" + Transform.Position);
}
