namespace CorvidEngine.UI;

/// <summary>Hears the mouse wheel turn over its object.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
