using CorvidEngine.UI;
using CSGUI;

namespace Lua;

/// <summary>A cell of a script-driven list, which the list's script fills through the widget on the same object.</summary>
public class RecyclingScrollerCellViewLua : RecyclingCellView
{
    public CSGUIWidgetBase? mWidget => GetComponent<CSGUIWidgetBase>();

    /// <summary>The list that last handed it out.</summary>
    public RecyclingScrollerLua? mParent { get; set; }

    public override void RefreshCellView() =>
        (
            mParent.OrNull() ?? throw new InvalidOperationException($"The cell '{Name}' belongs to no list.")
        ).RefreshCellView(this);

    /// <summary>Calls a method of the list's script with the cell's indices, counted from 1, and the cell.</summary>
    public virtual void CallCellFunction(string name) =>
        mParent.OrNull()?.luaRefTable?.Call(name, DataIndex + 1, CellIndex + 1, this);

    protected override void OnDestroyed() => mParent = null;
}
