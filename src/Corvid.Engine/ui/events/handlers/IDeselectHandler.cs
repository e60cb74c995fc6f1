namespace CorvidEngine.UI;

/// <summary>Hears its object stop being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEvent pointer);
}
