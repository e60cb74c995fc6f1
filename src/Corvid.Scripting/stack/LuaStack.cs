using static Corvid.Scripting.LuaApi;

namespace Corvid.Scripting;

/// <summary>
/// The value stack of the main state or of a coroutine. Positions count from 1, or from -1 at the top. Nothing here
/// runs a metamethod, and every mistake is a <see cref="LuaException"/>.
/// </summary>
public readonly unsafe partial struct LuaStack
{
    /// <summary>What LuaJIT grants every native function, less what growing the stack takes.</summary>
    private const int GrantedSlots = 15;

    internal LuaStack(LuaState state, nint thread)
    {
        State = state;
        Thread = thread;
    }

    public LuaState State { get; }

    /// <summary>The number of values; on entry to a function, the number of its arguments.</summary>
    public int Top
    {
        get => lua_gettop(Thread);
        set => lua_settop(Thread, value);
    }

    internal nint Thread { get; }

    public LuaType TypeAt(int index) => lua_type(Thread, index);

    /// <summary>True for nil and for a position beyond the top.</summary>
    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    /// <summary>A position that stays right when more values are pushed.</summary>
    public int Absolute(int index) => index is < 0 and > Registry ? Top + index + 1 : index;

    public void Pop(int count = 1) => lua_settop(Thread, -Math.Min(count, Top) - 1);

    public void Remove(int index) => lua_remove(Thread, index);

    /// <summary>Makes room for more values. Code that pushes in a recursion or an open-ended loop calls this first.</summary>
    public void Reserve(int slots)
    {
        if (Top + slots <= GrantedSlots)
            return;

        // The stack's own growth raises a Lua error at its limit, so it is provoked inside a protected call.
        PushReference(State.StackGrower);
        Push(slots);
        if (Top > 4000 || lua_pcall(Thread, 1, 0, 0) != 0)
            throw new LuaException("stack overflow");
    }

    public void NewTable(int arraySize = 0, int hashSize = 0) =>
        lua_createtable(Thread, Math.Clamp(arraySize, 0, 1 << 24), Math.Clamp(hashSize, 0, 1 << 24));

    /// <summary>The length of a table's list part.</summary>
    public int Length(int table)
    {
        CheckType(table, LuaType.Table);
        return (int)lua_objlen(Thread, table);
    }

    /// <summary>Pushes an element of a table.</summary>
    public void RawGet(int table, int key)
    {
        CheckType(table, LuaType.Table);
        lua_rawgeti(Thread, table, key);
    }

    /// <summary>Pushes a field of a table.</summary>
    public void RawGet(int table, string key)
    {
        table = Absolute(table);
        CheckType(table, LuaType.Table);
        Push(key);
        lua_rawget(Thread, table);
    }

    /// <summary>Pops a value and, below it, a key, and stores them in a table.</summary>
    public void RawSet(int table)
    {
        CheckType(table, LuaType.Table);
        if (IsNil(-2) || (TypeAt(-2) == LuaType.Number && double.IsNaN(ToNumber(-2))))
            throw new LuaException("table index is nil or NaN");
        lua_rawset(Thread, table);
    }

    /// <summary>Pops a value into an element of a table.</summary>
    public void RawSet(int table, int key)
    {
        CheckType(table, LuaType.Table);
        lua_rawseti(Thread, table, key);
    }

    /// <summary>Pops a value into a field of a table.</summary>
    public void RawSet(int table, string key)
    {
        table = Absolute(table);
        Push(key);
        PushCopy(-2);
        RawSet(table);
        Pop();
    }

    /// <summary>Sets a field of the table on top.</summary>
    public void SetField<T>(string key, T value)
    {
        Push(key);
        Push(value);
        RawSet(-3);
    }

    /// <summary>Sets an element of the table on top.</summary>
    public void SetElement<T>(int key, T value)
    {
        Push(value);
        RawSet(-2, key);
    }

    /// <summary>Pops a key, nil at first, and pushes the next key and value of a table; false at its end.</summary>
    public bool Next(int table)
    {
        CheckType(table, LuaType.Table);
        return lua_next(Thread, table) != 0;
    }

    /// <summary>Where the running script stands, as Lua prints it.</summary>
    public string Traceback()
    {
        luaL_traceback(Thread, Thread, null, 1);
        string text = CheckString(-1) ?? "";
        Pop();
        return LuaFileLoader.Instance.WithSource(text);
    }

    /// <summary>Compiles source text and pushes it as a function.</summary>
    public void Load(ReadOnlySpan<byte> source, string chunkName)
    {
        fixed (byte* code = source)
        {
            if (luaL_loadbuffer(Thread, code, source.Length, chunkName) != 0)
                throw PopError();
        }
    }

    internal void PushReference(int reference) => lua_rawgeti(Thread, Registry, reference);

    internal int PopReference() => luaL_ref(Thread, Registry);

    internal nint AddressOf(int index) => lua_topointer(Thread, index);

    /// <summary>Pushes a zeroed instance of an FFI type and returns its memory.</summary>
    internal nint PushCData(int typeReference)
    {
        PushReference(typeReference);
        if (lua_pcall(Thread, 0, 1, 0) != 0)
            throw PopError();
        return AddressOf(-1);
    }

    internal LuaException PopError()
    {
        var error = new LuaException(LuaFileLoader.Instance.WithSource(Describe(-1)));
        Pop();
        return error;
    }
}
