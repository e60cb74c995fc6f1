namespace CorvidEngine.UI;

/// <summary>Hears the return key while its object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(PointerEvent pointer);
}
