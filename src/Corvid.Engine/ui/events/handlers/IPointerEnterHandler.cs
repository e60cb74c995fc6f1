namespace CorvidEngine.UI;

/// <summary>Hears the pointer come over its object.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
