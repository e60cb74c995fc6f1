using CorvidCommon;

namespace Lua;

/// <summary>A script-driven list whose rows hold several cells each. Its script is called once for a row, with the row and then its cells.</summary>
public class RecyclingScrollerGridLua : RecyclingScrollerLua
{
    public int Columns = 5;

    /// <summary>Whether the script is handed the widgets of the views, or the views themselves.</summary>
    public bool hasWidget = true;

    /// <summary>The index counts cells here, not rows.</summary>
    public override RecyclingScrollerCellViewLua? GetActiveCellView(int dataIndex) =>
        base.GetActiveCellView(dataIndex / Columns) is RecyclingScrollerGridColumn row
            ? row.Cells[dataIndex % Columns]
            : null;

    protected override void Adopt(RecyclingScrollerCellViewLua view)
    {
        base.Adopt(view);
        RecyclingScrollerCellViewLua[] cells = ((RecyclingScrollerGridColumn)view).Cells;
        for (int column = 0; column < cells.Length; column++)
            (cells[column].mParent, cells[column].DataIndex) = (this, view.DataIndex * Columns + column);
    }

    protected override void CallScrollFunc(
        IScriptFunction function,
        int dataIndex,
        int cellIndex,
        RecyclingScrollerCellViewLua view
    )
    {
        if (view is RecyclingScrollerGridColumn { Cells.Length: > 0 })
            base.CallScrollFunc(function, dataIndex, cellIndex, view);
    }

    protected override void PushView(IScriptFunction function, RecyclingScrollerCellViewLua view)
    {
        function.Push<Component?>(hasWidget ? view.mWidget : view);
        foreach (RecyclingScrollerCellViewLua cell in ((RecyclingScrollerGridColumn)view).Cells)
            function.Push<Component?>(hasWidget ? cell.mWidget : cell);
    }
}
