using CorvidCommon;

namespace Lua;

/// <summary>
/// What the call tables share: a hold on a script table, which passes to the call table when it is made. A script's
/// error is thrown to the caller once the stack has been restored.
/// </summary>
public abstract class LuaCallTable(LuaTable table) : IScriptObject
{
    private readonly LuaState _state = table.State;
    private LuaTable? _luaRefTable = table;

    /// <summary>Null once it has been disposed.</summary>
    public LuaTable? GetLuaTable() => _luaRefTable;

    public void PushSelf() => _state.Stack.Push(_luaRefTable);

    public void Dispose() => DODispose();

    public void DODispose()
    {
        _luaRefTable?.Dispose();
        _luaRefTable = null;
        ReleaseFunctions();
    }

    /// <summary>Runs a call whose arguments have been pushed, and drops its results.</summary>
    protected static bool Run(LuaCall call)
    {
        call.Run();
        return true;
    }

    /// <summary>Reads a function from the table, or null when the name holds nothing. The caller owns it.</summary>
    protected LuaFunction? Find(string name) =>
        _luaRefTable is { IsLive: true } ? _luaRefTable.GetFunction(name) : null;

    protected LuaCall BeginWithSelf(LuaFunction function) => function.Begin().Push(_luaRefTable);

    protected abstract void ReleaseFunctions();
}
