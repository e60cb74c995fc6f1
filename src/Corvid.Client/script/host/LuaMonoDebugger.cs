namespace Lua;

/// <summary>Keeps a script table on a scene object, where a debugger can inspect it.</summary>
public sealed class LuaMonoDebugger : Behaviour
{
    private LuaTable? _luaRefTable;

    /// <summary>Takes over the caller's hold on the table.</summary>
    public void SetTable(LuaTable? table)
    {
        _luaRefTable?.Dispose();
        _luaRefTable = table;
    }

    protected override void OnDestroyed() => SetTable(null);
}
