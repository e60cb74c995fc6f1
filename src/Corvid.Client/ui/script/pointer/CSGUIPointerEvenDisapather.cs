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

    public void OnPointerClick(PointerEvent pointer) =>
        Guard.Each(onPointerClickEvent, pointer, static (call, x) => call(x));

    public void OnPointerUp(PointerEvent pointer) => Guard.Each(onPointerUpEven, pointer, static (call, x) => call(x));

    public void OnPointerDown(PointerEvent pointer) =>
        Guard.Each(onPointerDownEven, pointer, static (call, x) => call(x));
}
