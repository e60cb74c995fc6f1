namespace CorvidEngine.UI;

/// <summary>Hears a drag of its object begin.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
