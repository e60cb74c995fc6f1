using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Publishes the clicks on its object too.</summary>
public class CSGUIPointerEvenDisapather : PointerEvenDisapather, CSGUIIPointerClickEvent
{
    public event PointerDelegate? onPointerClickEvent;

    public void OnPointerClick(PointerEvent pointer) => onPointerClickEvent?.Invoke(pointer);
}
