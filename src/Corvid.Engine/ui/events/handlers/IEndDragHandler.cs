namespace CorvidEngine.UI;

/// <summary>Hears a drag of its object end.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
