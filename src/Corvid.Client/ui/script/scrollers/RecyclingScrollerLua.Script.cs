/*
 * Binds the list to its script table and makes the calls into it. SetScriptObject looks the
 * functions up once and keeps them until the next table or the list's destruction releases them.
 * GetCellView and RefreshCellView come through CallForCell to CallScrollFunc, where PushView
 * supplies the last arguments. Scroll events record the height in yPer, which decides whether a
 * stop calls the script's end function.
 */
using CorvidCommon;
using CorvidEngine.UI;

namespace Lua;

public partial class RecyclingScrollerLua
{
    /// <summary>
    /// Each constant's own name is the key looked up in the table, so renaming one changes which
    /// script function is found.
    /// </summary>
    private const string OnSetCellView = nameof(OnSetCellView);
    private const string OnRefreshCellView = nameof(OnRefreshCellView);
    private const string OnScrollEndCall = nameof(OnScrollEndCall);

    // Whether each function is looked for when a table is bound.
    public bool IsOnSetCellView = true;
    public bool IsOnRefreshCellView = true;
    public bool IsOnScrollEndCall = true;

    /// <summary>The last normalised height at which a vertical scroller stood; 0 or below is its bottom end.</summary>
    public float yPer = 1f;

    private IScriptFunction? mOnSetCellViewFunc;
    private IScriptFunction? mOnRefreshCellViewFunc;
    private IScriptFunction? mOnScrollEndCallFunc;

    /// <summary>
    /// The flags count only at this moment. A null table leaves all three functions null.
    /// </summary>
    public override void SetScriptObject(IScriptStringKeyObject? table)
    {
        base.SetScriptObject(table);
        ReleaseFunctions();
        mOnSetCellViewFunc = IsOnSetCellView ? table?.GetFunction(OnSetCellView) : null;
        mOnRefreshCellViewFunc = IsOnRefreshCellView ? table?.GetFunction(OnRefreshCellView) : null;
        mOnScrollEndCallFunc = IsOnScrollEndCall ? table?.GetFunction(OnScrollEndCall) : null;
    }

    protected virtual void CallScrollFunc(
        IScriptFunction function,
        int dataIndex,
        int cellIndex,
        RecyclingScrollerCellViewLua view
    )
    {
        // The script sees its table, both indices and the view, in push order: data index 0
        // arrives as 1.
        function.BeginPCall();
        luaRefTable?.PushSelf();
        function.Push(dataIndex + 1);
        function.Push(cellIndex + 1);
        PushView(function, view);
        function.PCall();
        function.EndPCall();
    }

    protected virtual void PushView(IScriptFunction function, RecyclingScrollerCellViewLua view) =>
        function.Push<Component>(view.mWidget is { } widget ? widget : view.Transform);

    /// <summary>
    /// Without a table the call is dropped silently; with one, a function that is absent or
    /// switched off logs an error for each cell.
    /// </summary>
    private void CallForCell(IScriptFunction? function, string name, RecyclingScrollerCellViewLua view)
    {
        if (luaRefTable is null)
            return;

        if (function is null)
            EngineLog.Error($"unable to find function {name} on window {Name}");
        else
            CallScrollFunc(function, view.DataIndex, view.CellIndex, view);
    }

    private void OnScrolled(RecyclingScroller scroller, Vector2 normalized, float position)
    {
        if (scroller.IsVertical)
            yPer = normalized.Y;
    }

    private void OnScrollingChanged(RecyclingScroller scroller, bool isScrolling)
    {
        // Only a stop at the bottom of a vertical list goes on: yPer 0.3 returns here, 0 or -0.02
        // calls the script.
        if (isScrolling || !scroller.IsVertical || yPer > 0f || mOnScrollEndCallFunc is not { } function)
            return;

        function.BeginPCall();
        luaRefTable?.PushSelf();
        function.PCall();
        function.EndPCall();
    }

    private void ReleaseFunctions()
    {
        mOnSetCellViewFunc?.Dispose();
        mOnRefreshCellViewFunc?.Dispose();
        mOnScrollEndCallFunc?.Dispose();
        // Cleared so that a later release does not dispose the same functions again.
        mOnSetCellViewFunc = mOnRefreshCellViewFunc = mOnScrollEndCallFunc = null;
    }
}
