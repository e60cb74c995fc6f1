using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Publishes the presses and releases on its object as events.</summary>
public class PointerEvenDisapather : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public event PointerDelegate? onPointerDownEven;
    public event PointerDelegate? onPointerUpEven;

    public void OnPointerDown(PointerEvent pointer) => onPointerDownEven?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => onPointerUpEven?.Invoke(pointer);
}
