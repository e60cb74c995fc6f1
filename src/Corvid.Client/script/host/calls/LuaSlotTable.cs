using System.Diagnostics.CodeAnalysis;

namespace Lua;

/// <summary>A call table whose functions are looked up once and then called by slot number.</summary>
public abstract partial class LuaSlotTable(LuaTable table, int methodcount) : LuaCallTable(table)
{
    private readonly LuaFunction?[] _luaFunctions = new LuaFunction?[methodcount];

    /// <summary>Leaves the slot as it is when the table has no such function.</summary>
    public void SetMethod(int index, string funcname)
    {
        if (Find(funcname) is { } function)
            SetMethod(index, function);
    }

    /// <summary>Takes over the caller's hold on the function.</summary>
    public void SetMethod(int index, LuaFunction? func)
    {
        _luaFunctions[index]?.Dispose();
        _luaFunctions[index] = func;
    }

    /// <summary>Fills each slot with the function that is named like the enumeration's value of that number.</summary>
    public void SetMethods<TSlot>()
        where TSlot : struct, Enum
    {
        for (int index = 0; index < _luaFunctions.Length; index++)
        {
            if (Enum.GetName(typeof(TSlot), index) is { } name)
                SetMethod(index, name);
        }
    }

    /// <summary>The table keeps its hold on the function.</summary>
    public LuaFunction? GetMethod(int index) => _luaFunctions[index];

    public bool Callable(int index) => TryGet(index, out _);

    protected abstract LuaCall Begin(LuaFunction function);

    protected sealed override void ReleaseFunctions()
    {
        for (int index = 0; index < _luaFunctions.Length; index++)
            SetMethod(index, func: null);
    }

    private bool TryGet(int index, [NotNullWhen(true)] out LuaFunction? function) =>
        (function = _luaFunctions[index]) is { IsLive: true };

    private LuaCall Begin(int index) =>
        Begin(_luaFunctions[index] ?? throw new LuaException($"slot {index} of the call table is empty"));
}
