using CorvidEngine.UI;

namespace CSGUI;

/// <summary>An item slot whose tap raises an event that templates can listen to.</summary>
public class CSGUISlotItemClicker : CSGUISlotItemBase
{
    public OnClickHandler OnClickEvent = new();

    public override void OnPointerClick(PointerEvent pointer) => OnClickEvent.Invoke();
}
