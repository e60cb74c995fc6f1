using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Publishes the presses, releases and clicks on its object as events.</summary>
public class CSGUIPointerEvenDisapather : Behaviour, CSGUIIPointerClickEvent
{
    public delegate void OnPointerUpEven(PointerEvent pointer);

    public delegate void OnPointerDownEven(PointerEvent pointer);

    public delegate void OnPointerClickHandler(PointerEvent pointer);

    public event OnPointerUpEven? onPointerUpEven;
    public event OnPointerDownEven? onPointerDownEven;
    public event OnPointerClickHandler? onPointerClickEvent;

    public void OnPointerClick(PointerEvent pointer) => onPointerClickEvent?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => onPointerUpEven?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => onPointerDownEven?.Invoke(pointer);
}
