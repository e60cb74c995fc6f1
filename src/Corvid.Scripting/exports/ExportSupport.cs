using System.Runtime.CompilerServices;

namespace Corvid.Scripting;

/// <summary>The steps that generated export functions share.</summary>
public static class ExportSupport
{
    /// <summary>The object whose variable is being read or assigned.</summary>
    public static T CheckOwner<T>(this LuaStack stack, string variable)
        where T : class =>
        stack.CheckObject<T>(1) ?? throw new LuaException($"attempt to index {variable} on a nil value");

    /// <summary>The script's own copy of a struct, to be changed in place.</summary>
    public static ref T CheckBox<T>(this LuaStack stack)
        where T : struct
    {
        if (!stack.TryGetObject(1, out object? box) || box is not T)
            throw stack.TypeError(1, ScriptNames.Readable(typeof(T)));
        return ref Unsafe.Unbox<T>(box);
    }

    public static bool AreRest<T>(this LuaStack stack, int first)
    {
        for (int index = first; index <= stack.Top; index++)
        {
            if (!stack.Is<T>(index))
                return false;
        }
        return true;
    }

    /// <summary>The arguments from one position on, for a parameter array.</summary>
    public static T?[] CheckRest<T>(this LuaStack stack, int first)
    {
        int count = stack.Top - first + 1;
        T?[] rest = count > 0 ? new T?[count] : [];
        for (int index = 0; index < count; index++)
            rest[index] = stack.Check<T>(first + index);
        return rest;
    }

    public static LuaException NoMatchingMethod(this LuaStack stack, string method) =>
        new($"invalid arguments to method: {method}\n{stack.Traceback()}");

    public static LuaException NoMatchingConstructor(this LuaStack stack, string type) =>
        new($"invalid arguments to ctor method: {type}.New\n{stack.Traceback()}");

    /// <summary>Reads what a script assigns to an event: true to add the handler, false to remove it.</summary>
    public static bool CheckEventChange<T>(this LuaStack stack, string name, out T handler)
        where T : Delegate
    {
        if (!stack.TryGetObject(2, out object? assigned) || assigned is not LuaEvent { Handler: T changed } change)
            throw new LuaException(
                $"The event '{name}' can only appear on the left-hand side of += or -= when used outside of its type"
            );
        handler = changed;
        return change.Adds;
    }
}
