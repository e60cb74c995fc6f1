namespace CorvidEngine.UI;

/// <summary>A control that fires when it is clicked.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public Signal Clicked = new();

    public virtual void OnPointerClick(PointerEvent pointer) => Fire();

    public virtual void OnSubmit(PointerEvent pointer) => Fire();

    private void Fire()
    {
        if (IsUsable)
            Clicked.Invoke();
    }
}
