/*
 * Forwards pointer down, click, up and exit to parameterless events as they arrive. It keeps no
 * state of the press, so an exit does not hold back an up or click that follows.
 */
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Reports the pointer on whatever graphic its object has.</summary>
public class CSGUIClickHandler : Behaviour, CSGUIIPointerClickEvent, IPointerExitHandler
{
    public OnDownHandler OnDownEvent = new();
    public OnClickHandler OnClickEvent = new();
    public OnEventHandler OnUpEvent = new();
    public OnEventHandler OnExitEvent = new();

    public void OnPointerDown(PointerEvent pointer) => OnDownEvent.Invoke();

    public void OnPointerClick(PointerEvent pointer) => OnClickEvent.Invoke();

    public void OnPointerUp(PointerEvent pointer) => OnUpEvent.Invoke();

    public void OnPointerExit(PointerEvent pointer) => OnExitEvent.Invoke();
}
