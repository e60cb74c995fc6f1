namespace CorvidEngine.UI;

/// <summary>Hears a press and release on its object that no other object took for a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
