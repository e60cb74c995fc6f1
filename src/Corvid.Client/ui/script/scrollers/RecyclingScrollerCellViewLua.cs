using CorvidEngine.UI;
using CSGUI;

namespace Lua;

/// <summary>A cell of a script-driven list, which the list's script fills through the widget on the same object.</summary>
public class RecyclingScrollerCellViewLua : RecyclingCellView
{
    /// <summary>The widget on the same object, found when the cell is made.</summary>
    public CSGUIWidgetBase? mWidget;

    /// <summary>The list that last handed it out.</summary>
    public RecyclingScrollerLua? mParent;

    public override void RefreshCellView() =>
        (
            mParent.OrNull() ?? throw new InvalidOperationException($"The cell '{Name}' belongs to no list.")
        ).RefreshCellView(this);

    /// <summary>Calls a method of the list's script with the cell's indices, counted from 1, and the cell.</summary>
    public virtual void CallCellFunction(string name) =>
        mParent.OrNull()?.luaRefTable?.Call(name, DataIndex + 1, CellIndex + 1, this);

    protected override void OnCreated() => mWidget = GetComponent<CSGUIWidgetBase>();

    protected override void OnDestroyed() => mParent = null;
}
