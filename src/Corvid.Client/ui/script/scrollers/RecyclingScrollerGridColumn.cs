namespace Lua;

/// <summary>One row of a script-driven grid.</summary>
public class RecyclingScrollerGridColumn : RecyclingScrollerCellViewLua
{
    /// <summary>From left to right.</summary>
    public RecyclingScrollerCellViewLua[] Cells = [];
}
