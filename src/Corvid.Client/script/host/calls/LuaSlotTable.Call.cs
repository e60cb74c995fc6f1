/*
 * Calls the function in a slot and drops its results, with one overload for each argument count
 * from zero to eight. Each overload finds the function with TryGet, opens a call through the
 * subclass's Begin, pushes the arguments from left to right and hands the call to Run. False means
 * that nothing was called, while a script error is thrown.
 */
namespace Lua;

// One form for each number of arguments, so that a call boxes nothing. Each answers whether there was a function.
public abstract partial class LuaSlotTable
{
    public bool Call(int index)
    {
        // An empty slot and a function that is no longer live both give false, but an index
        // outside the array throws.
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        // The call is disposed on leaving the method, even when the script throws.
        return Run(call);
    }

    public bool Call<T0>(int index, T0 a0)
    {
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        // Begin may already have pushed the table, so a0 is the script's first argument in a
        // LuaFunctionTable and its second in a LuaMethodTable.
        return Run(call.Push(a0));
    }

    public bool Call<T0, T1>(int index, T0 a0, T1 a1)
    {
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        return Run(call.Push(a0).Push(a1));
    }

    public bool Call<T0, T1, T2>(int index, T0 a0, T1 a1, T2 a2)
    {
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        return Run(call.Push(a0).Push(a1).Push(a2));
    }

    public bool Call<T0, T1, T2, T3>(int index, T0 a0, T1 a1, T2 a2, T3 a3)
    {
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        return Run(call.Push(a0).Push(a1).Push(a2).Push(a3));
    }

    public bool Call<T0, T1, T2, T3, T4>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4)
    {
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        return Run(call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4));
    }

    public bool Call<T0, T1, T2, T3, T4, T5>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5)
    {
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        return Run(call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4).Push(a5));
    }

    public bool Call<T0, T1, T2, T3, T4, T5, T6>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6)
    {
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        return Run(call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4).Push(a5).Push(a6));
    }

    public bool Call<T0, T1, T2, T3, T4, T5, T6, T7>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7)
    {
        if (!TryGet(index, out LuaFunction? function))
            return false;
        using LuaCall call = Begin(function);
        // With a LuaMethodTable the script function receives nine values here, the table and then
        // a0 to a7.
        return Run(call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4).Push(a5).Push(a6).Push(a7));
    }
}
