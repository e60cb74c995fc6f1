using CorvidEngine.UI;

/// <summary>The backdrop of a pop-up. A click beside the pop-up's panel goes on to what lies beneath, and is reported.</summary>
public class ImageMask : Image, IPointerClickHandler
{
    public Image? filterPanel;

    public Action? OnClickMaskCall { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        using var hits = new ScratchList<GraphicHit>();
        EventSystem.RaycastAll(pointer.Position, hits.Items);
        foreach (GraphicHit hit in hits.Items)
        {
            if (hit.GameObject == filterPanel.OrNull()?.GameObject)
                return;
            if (hit.GameObject != GameObject)
                EventSystem.Send(hit.GameObject, PointerEventKind.PointerClick, pointer);
        }
        OnClickMaskCall?.Invoke();
    }
}
