/*
 * Calls a script object's methods by name and keeps each function it finds, so that later calls
 * skip the table lookup. Call goes through TryGet to GetMethodWithName, which asks the dictionary
 * first and the script table second, then pushes the object and the arguments. The kept functions
 * belong to this object and are released with it.
 */
using System.Diagnostics.CodeAnalysis;
using CorvidCommon;

namespace Lua;

/// <summary>Calls the methods of a script object by name, with the object as their first argument.</summary>
public sealed class LuaStringMethodTable(LuaTable table) : LuaCallTable(table), IScriptStringKeyObject
{
    private readonly Dictionary<string, LuaFunction> _luaFunctions = [];

    /// <summary>The first function found under a name is kept; a missing one is looked for again each time.</summary>
    public LuaFunction? GetMethodWithName(string name)
    {
        // If the script later puts another function under the same name, the kept one is still
        // called.
        if (!_luaFunctions.TryGetValue(name, out LuaFunction? function) && (function = Find(name)) is not null)
            _luaFunctions[name] = function;
        return function;
    }

    /// <summary>
    /// Bypasses the dictionary, so each call makes a new hold that the caller must dispose, unlike
    /// the result of GetMethodWithName.
    /// </summary>
    public IScriptFunction? GetFunction(string key) => Find(key);

    public bool Call(string name)
    {
        // False when the name holds no function or the kept one is no longer live.
        if (!TryGet(name, out LuaFunction? function))
            return false;
        using LuaCall call = BeginWithSelf(function);
        return Run(call);
    }

    public bool Call<T0>(string name, T0 a0)
    {
        if (!TryGet(name, out LuaFunction? function))
            return false;
        using LuaCall call = BeginWithSelf(function);
        return Run(call.Push(a0));
    }

    public bool Call<T0, T1>(string name, T0 a0, T1 a1)
    {
        if (!TryGet(name, out LuaFunction? function))
            return false;
        using LuaCall call = BeginWithSelf(function);
        return Run(call.Push(a0).Push(a1));
    }

    public bool Call<T0, T1, T2>(string name, T0 a0, T1 a1, T2 a2)
    {
        if (!TryGet(name, out LuaFunction? function))
            return false;
        using LuaCall call = BeginWithSelf(function);
        return Run(call.Push(a0).Push(a1).Push(a2));
    }

    public bool Call<T0, T1, T2, T3>(string name, T0 a0, T1 a1, T2 a2, T3 a3)
    {
        if (!TryGet(name, out LuaFunction? function))
            return false;
        using LuaCall call = BeginWithSelf(function);
        return Run(call.Push(a0).Push(a1).Push(a2).Push(a3));
    }

    public bool Call<T0, T1, T2, T3, T4>(string name, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4)
    {
        if (!TryGet(name, out LuaFunction? function))
            return false;
        using LuaCall call = BeginWithSelf(function);
        return Run(call.Push(a0).Push(a1).Push(a2).Push(a3).Push(a4));
    }

    protected override void ReleaseFunctions()
    {
        foreach (LuaFunction function in _luaFunctions.Values)
            function.Dispose();
        // DODispose has already dropped the table, so once this is empty a lookup finds nothing
        // and Call returns false.
        _luaFunctions.Clear();
    }

    private bool TryGet(string name, [NotNullWhen(true)] out LuaFunction? function) =>
        (function = GetMethodWithName(name)) is { IsLive: true };
}
