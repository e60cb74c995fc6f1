namespace CorvidEngine.UI;

/// <summary>Hears a drag end over its object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
