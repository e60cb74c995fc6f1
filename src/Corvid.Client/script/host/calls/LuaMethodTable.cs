using CorvidCommon;

namespace Lua;

/// <summary>Calls the methods of a script object by slot number, with the object as their first argument.</summary>
public sealed class LuaMethodTable(LuaTable table, int methodcount)
    : LuaSlotTable(table, methodcount),
        IScriptIntKeyObject
{
    protected override LuaCall Begin(LuaFunction function) => BeginWithSelf(function);
}
