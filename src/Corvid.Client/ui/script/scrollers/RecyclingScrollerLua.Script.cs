using CorvidCommon;
using CorvidEngine.UI;

namespace Lua;

public partial class RecyclingScrollerLua
{
    private const string OnSetCellView = nameof(OnSetCellView);
    private const string OnRefreshCellView = nameof(OnRefreshCellView);
    private const string OnScrollEndCall = nameof(OnScrollEndCall);

    // Whether each function is looked for when a table is bound.
    public bool IsOnSetCellView = true;
    public bool IsOnRefreshCellView = true;
    public bool IsOnScrollEndCall = true;

    private IScriptFunction? _onSetCellView;
    private IScriptFunction? _onRefreshCellView;
    private bool _callsScrollEnd;
    private bool _isAtBottom;

    public override void SetScriptObject(IScriptStringKeyObject? table)
    {
        base.SetScriptObject(table);
        ReleaseFunctions();
        _onSetCellView = IsOnSetCellView ? table?.GetFunction(OnSetCellView) : null;
        _onRefreshCellView = IsOnRefreshCellView ? table?.GetFunction(OnRefreshCellView) : null;
        _callsScrollEnd = IsOnScrollEndCall;
    }

    protected virtual void CallScrollFunc(
        IScriptFunction function,
        int dataIndex,
        int cellIndex,
        RecyclingScrollerCellViewLua view
    )
    {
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

    private void CallForCell(IScriptFunction? function, string name, RecyclingScrollerCellViewLua view)
    {
        if (luaRefTable is null)
            return;

        if (function is null)
            EngineLog.Error($"unable to find function {name} on window {Name}");
        else
            CallScrollFunc(function, view.DataIndex, view.CellIndex, view);
    }

    private void OnScrolled(RecyclingScroller scroller, Vector2 normalized, float position) =>
        _isAtBottom = scroller.IsVertical && normalized.Y <= 0f;

    private void OnScrollingChanged(RecyclingScroller scroller, bool isScrolling)
    {
        if (!isScrolling && _isAtBottom && _callsScrollEnd)
            luaRefTable?.Call(OnScrollEndCall);
    }

    private void ReleaseFunctions()
    {
        _onSetCellView?.Dispose();
        _onRefreshCellView?.Dispose();
        _onSetCellView = _onRefreshCellView = null;
    }
}
