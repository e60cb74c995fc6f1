namespace CorvidEngine.UI;

/// <summary>Hears its object become the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEvent pointer);
}
