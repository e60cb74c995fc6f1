using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Hears a press on an object.</summary>
public delegate void OnPointerDownEven(PointerEvent pointer);

/// <summary>Hears a release on an object.</summary>
public delegate void OnPointerUpEven(PointerEvent pointer);

/// <summary>Publishes the presses and releases on its object as events.</summary>
public class PointerEvenDisapather : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public event OnPointerUpEven? onPointerUpEven;
    public event OnPointerDownEven? onPointerDownEven;

    public void OnPointerDown(PointerEvent pointer) =>
        Guard.Each(onPointerDownEven, pointer, static (call, x) => call(x));

    public void OnPointerUp(PointerEvent pointer) => Guard.Each(onPointerUpEven, pointer, static (call, x) => call(x));
}
