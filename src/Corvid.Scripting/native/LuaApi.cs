/*
 * Declares the LuaJIT functions that the scripting layer calls on a thread's value stack, and
 * opens the library itself. Operands are named by position: from the bottom when positive, from
 * the top when negative, or by one of the pseudo-indices below. Load has to run before a script
 * requires a C module. LuaStack's table methods check types and keys before the raw table calls,
 * which do not check for themselves.
 */
using System.Runtime.InteropServices;

namespace Corvid.Scripting;

/// <summary>
/// LuaJIT's C interface. A Lua error that unwinds through a managed frame ends the process, so only functions that
/// run no metamethod are declared; those that cannot start the collector either skip the GC transition.
/// </summary>
internal static unsafe class LuaApi
{
    /// <summary>
    /// A pseudo-index, not a position. LuaStack.Absolute leaves it alone and converts just the
    /// values between it and zero: with five values, -1 becomes 5.
    /// </summary>
    public const int Registry = -10000;
    public const int Globals = -10002;
    /// <summary>
    /// Upvalue n lies at Globals - n, so the first is -10003. LuaCallbacks.Enter finds the number
    /// of its function there.
    /// </summary>
    public const int FirstUpvalue = -10003;
    public const int AllResults = -1;

    private const string Library = "libluajit-5.1.so.2";
    private const int ResolveNow = 0x2;
    private const int ExportSymbols = 0x100;

    /// <summary>Opens the library with its symbols exported, which is where C modules such as cjson look for them.</summary>
    public static void Load()
    {
        // The handle is not kept, so nothing closes the library and it stays loaded until the
        // process ends.
        if (dlopen(Library, ResolveNow | ExportSymbols) == 0)
            throw new DllNotFoundException($"{Library} could not be opened. Is LuaJIT installed?");
    }

    [DllImport(Library)]
    public static extern nint luaL_newstate();

    [DllImport(Library)]
    public static extern void luaL_openlibs(nint thread);

    [DllImport(Library)]
    public static extern void lua_close(nint thread);

    /// <summary>
    /// Returns 0 with the compiled chunk on the stack, or another number with an error message
    /// there instead.
    /// </summary>
    [DllImport(Library)]
    public static extern int luaL_loadbuffer(
        nint thread,
        byte* code,
        nint length,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name
    );

    /// <summary>
    /// Pops the function and its arguments, then leaves the results, or a single error value when
    /// it returns nonzero. It must keep the GC transition, because the called function can re-enter
    /// managed code through LuaCallbacks.Enter.
    /// </summary>
    [DllImport(Library)]
    public static extern int lua_pcall(nint thread, int arguments, int results, int handler);

    [DllImport(Library)]
    public static extern void luaL_traceback(nint thread, nint traced, byte* message, int level);

    [DllImport(Library)]
    public static extern void lua_createtable(nint thread, int arraySize, int hashSize);

    [DllImport(Library)]
    public static extern void lua_pushlstring(nint thread, byte* text, nint length);

    [DllImport(Library)]
    public static extern void lua_pushcclosure(nint thread, delegate* unmanaged<nint, int> function, int upvalues);

    /// <summary>
    /// Turns a number into a string in its own stack slot, which is why CheckString works on a
    /// copy. Gives null for a value that is neither.
    /// </summary>
    [DllImport(Library)]
    public static extern byte* lua_tolstring(nint thread, int index, nint* length);

    [DllImport(Library)]
    public static extern int luaL_ref(nint thread, int table);

    [DllImport(Library), SuppressGCTransition]
    public static extern void luaL_unref(nint thread, int table, int reference);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_gettop(nint thread);

    /// <summary>
    /// A negative index counts from the old top, so -2 drops one value and -1 drops none.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_settop(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushvalue(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_remove(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_type(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern double lua_tonumber(nint thread, int index);

    /// <summary>
    /// Sets isNumber to 0 when there is no conversion, which tells a failed read from a real 0.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern double lua_tonumberx(nint thread, int index, int* isNumber);

    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_tointeger(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_toboolean(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_topointer(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_objlen(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnil(nint thread);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnumber(nint thread, double value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushboolean(nint thread, int value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rawget(nint thread, int table);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rawgeti(nint thread, int table, int key);

    /// <summary>
    /// Pops the key at -2 and the value at -1. A nil or NaN key raises a Lua error, so
    /// LuaStack.RawSet refuses those first.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rawset(nint thread, int table);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rawseti(nint thread, int table, int key);

    /// <summary>
    /// At the end it returns 0, having popped the key and pushed nothing. The key must still be the
    /// one that the last step gave.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_next(nint thread, int table);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_getmetatable(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_setmetatable(nint thread, int index);

    [DllImport("libc.so.6")]
    private static extern nint dlopen([MarshalAs(UnmanagedType.LPUTF8Str)] string file, int flags);
}
