namespace Lua;

/// <summary>Calls the plain functions of a script module by slot number.</summary>
public sealed class LuaFunctionTable(LuaTable table, int methodcount) : LuaSlotTable(table, methodcount)
{
    protected override LuaCall Begin(LuaFunction function) => function.Begin();
}
