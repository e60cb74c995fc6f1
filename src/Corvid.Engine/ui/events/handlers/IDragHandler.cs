namespace CorvidEngine.UI;

/// <summary>Takes the drags that begin on its object, and hears each of their steps.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
