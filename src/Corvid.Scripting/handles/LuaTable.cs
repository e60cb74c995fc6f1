namespace Corvid.Scripting;

/// <summary>A handle of a script table. Reads and writes are ordinary ones, so metatables count, and are protected.</summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaState state, int reference, nint address)
        : base(state, reference, address) { }

    public int Length
    {
        get
        {
            using LuaCall call = Begin("length");
            return call.Run().Result<int>();
        }
    }

    public T? Get<T>(string key) => Get<string, T>(key);

    public T? Get<T>(int key) => Get<int, T>(key);

    public T? Get<TKey, T>(TKey key)
    {
        using LuaCall call = Begin("get");
        return call.Push(key).Run().Result<T>();
    }

    public void Set<TKey, T>(TKey key, T value)
    {
        using LuaCall call = Begin("set");
        call.Push(key).Push(value).Run();
    }

    /// <summary>Null when the name holds nothing; any value but a function is a type error. The caller owns the handle.</summary>
    public LuaFunction? GetFunction(string name) => Get<LuaFunction>(name);

    /// <summary>Null when the name holds nothing; any value but a table is a type error. The caller owns the handle.</summary>
    public LuaTable? GetTable(string name) => Get<LuaTable>(name);

    /// <summary>Calls one of its functions by name; false when there is none. A method wants the table as first argument.</summary>
    public bool Call(string name, params ReadOnlySpan<object?> arguments)
    {
        using LuaFunction? function = GetFunction(name);
        if (function is null)
            return false;

        using LuaCall call = function.Begin();
        foreach (object? argument in arguments)
            call.Push(argument);
        call.Run();
        return true;
    }

    /// <summary>Pushes it onto its state's stack.</summary>
    public void Push() => PushTo(State.Stack);

    private LuaCall Begin(string operation)
    {
        CheckLive("table");
        return State.BeginRuntimeCall(operation).Push(this);
    }
}
