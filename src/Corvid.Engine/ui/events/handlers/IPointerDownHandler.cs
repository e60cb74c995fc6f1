namespace CorvidEngine.UI;

/// <summary>Hears a press on its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
