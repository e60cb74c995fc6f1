/*
 * Calls the function in a slot and returns its result as an int, with one overload for each
 * argument count from zero to eight. Since the return value is the script's own, there is no room
 * for a "nothing was called" answer, and the private Begin throws a LuaException for an empty slot
 * instead.
 */
namespace Lua;

// These throw for an empty slot and for a result that is no number, so callers ask Callable first.
public abstract partial class LuaSlotTable
{
    public int CallIntRet(int index)
    {
        using LuaCall call = Begin(index);
        // The result is read before the using statement disposes the call, so the int outlives it.
        return call.Run().Result<int>();
    }

    public int CallIntRet<T0>(int index, T0 a0)
    {
        using LuaCall call = Begin(index);
        // Begin has pushed the table first if the subclass passes it, so a0 follows it.
        return call.Push(a0).Run().Result<int>();
    }

    public int CallIntRet<T0, T1>(int index, T0 a0, T1 a1)
    {
        using LuaCall call = Begin(index);
        return call.Push(a0).Push(a1).Run().Result<int>();
    }

    public int CallIntRet<T0, T1, T2>(int index, T0 a0, T1 a1, T2 a2)
    {
        using LuaCall call = Begin(index);
        return call.Push(a0).Push(a1).Push(a2).Run().Result<int>();
    }

    public int CallIntRet<T0, T1, T2, T3>(int index, T0 a0, T1 a1, T2 a2, T3 a3)
    {
        using LuaCall call = Begin(index);
        return call.Push(a0).Push(a1).Push(a2).Push(a3).Run().Result<int>();
    }

    public int CallIntRet<T0, T1, T2, T3, T4>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4)
    {
        using LuaCall call = Begin(index);
        return call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4).Run().Result<int>();
    }

    public int CallIntRet<T0, T1, T2, T3, T4, T5>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5)
    {
        using LuaCall call = Begin(index);
        return call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4).Push(a5).Run().Result<int>();
    }

    public int CallIntRet<T0, T1, T2, T3, T4, T5, T6>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6)
    {
        using LuaCall call = Begin(index);
        return call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4).Push(a5).Push(a6).Run().Result<int>();
    }

    /// <summary>
    /// The order of the pushes is the order in which the script sees the arguments, so a7 must stay
    /// last.
    /// </summary>
    public int CallIntRet<T0, T1, T2, T3, T4, T5, T6, T7>(
        int index,
        T0 a0,
        T1 a1,
        T2 a2,
        T3 a3,
        T4 a4,
        T5 a5,
        T6 a6,
        T7 a7
    )
    {
        using LuaCall call = Begin(index);
        return call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4).Push(a5).Push(a6).Push(a7).Run().Result<int>();
    }
}
