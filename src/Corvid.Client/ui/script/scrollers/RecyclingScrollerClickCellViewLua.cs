using CorvidEngine.UI;

namespace Lua;

/// <summary>A cell whose clicks go to "CellCall" of the list's script.</summary>
public class RecyclingScrollerClickCellViewLua : RecyclingScrollerCellViewLua, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => CallCellFunction("CellCall");
}
