namespace CorvidEngine.UI;

/// <summary>Hears a press that may become a drag of its object.</summary>
public interface IPrepareDragHandler
{
    void OnPrepareDrag(PointerEvent pointer);
}
