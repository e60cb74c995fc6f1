using System.Runtime.InteropServices;
using static Corvid.Scripting.LuaApi;

namespace Corvid.Scripting;

/// <summary>
/// The one door from Lua into managed code. It lets no exception out: a failure comes back as a message and a marker,
/// and a Lua closure round the call raises it.
/// </summary>
internal static unsafe class LuaCallbacks
{
    private static readonly Stack<int> s_free = new();
    private static (LuaState State, LuaRawFunction Function)[] s_entries = new (LuaState, LuaRawFunction)[4096];
    private static int s_count;

    /// <summary>Pushes the unguarded native form of a function, which lasts as long as its state.</summary>
    public static void Push(LuaStack stack, LuaRawFunction function)
    {
        if (!s_free.TryPop(out int id))
            id = s_count++;
        if (id == s_entries.Length)
            Array.Resize(ref s_entries, id * 2);
        s_entries[id] = (stack.State, function);
        lua_pushnumber(stack.Thread, id);
        lua_pushcclosure(stack.Thread, &Enter, 1);
    }

    public static void Forget(LuaState state)
    {
        for (int id = 0; id < s_count; id++)
        {
            if (s_entries[id].State != state)
                continue;
            s_entries[id] = default;
            s_free.Push(id);
        }
    }

    [UnmanagedCallersOnly]
    private static int Enter(nint thread)
    {
        (LuaState state, LuaRawFunction function) = s_entries[lua_tointeger(thread, FirstUpvalue)];
        var stack = new LuaStack(state, thread);
        nint outer = state.ActiveThread;
        state.ActiveThread = thread;
        try
        {
            return function(stack);
        }
        catch (Exception error)
        {
            stack.Top = 0;
            stack.Push(error.Message);
            stack.PushReference(state.FailureMarker);
            return 2;
        }
        finally
        {
            state.ActiveThread = outer;
        }
    }
}
