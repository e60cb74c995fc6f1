/*
 * Registers the classes for object, Enum, Delegate and LuaEvent, closing one before it begins the
 * next, and then hands over to CollectionClasses. The handlers read their operands from the stack
 * and finish through Return, which CollectionClasses shares. Operators change nothing in place:
 * they push a new value for the script to assign.
 */
using System.Globalization;

namespace Corvid.Scripting;

/// <summary>The script classes that every state has: the root object, enumeration values, callbacks and events.</summary>
internal static class BuiltInClasses
{
    public static void Register(LuaState state)
    {
        // ClassTable.HandleTypeFor ends its search at object, and would loop for good if that type
        // had no registration.
        state.BeginClass(typeof(object), "");
        state.RegisterFunction("__tostring", stack =>
            Return(
                stack,
                stack.TryGetObject(1, out object? target)
                    ? Convert.ToString(target ?? "null", CultureInfo.InvariantCulture)
                    : null
            )
        );
        // Compares references. Nil and destroyed objects both read as null, so a destroyed object
        // equals nil, while a number on either side gives false.
        state.RegisterFunction(
            "__eq",
            stack =>
                Return(
                    stack,
                    TryRead(stack, 1, out object? left) && TryRead(stack, 2, out object? right) && left == right
                ),
            LuaResults.One
        );
        state.EndClass();

        state.BeginClass(typeof(Enum), "");
        state.RegisterFunction("ToInt", stack => Return(stack, Convert.ToDouble(stack.CheckOwner<Enum>("ToInt"))));
        state.EndClass();

        state.BeginClass(typeof(Delegate), "");
        state.RegisterFunction("__add", AddCallback);
        state.RegisterFunction("__sub", RemoveCallback);
        state.EndClass();

        state.BeginClass(typeof(LuaEvent), "");
        state.RegisterFunction("__add", stack => ChangeEvent(stack, adds: true));
        state.RegisterFunction("__sub", stack => ChangeEvent(stack, adds: false));
        state.EndClass();

        CollectionClasses.Register(state);
    }

    public static int Return<T>(LuaStack stack, T value)
    {
        stack.Push(value);
        return 1;
    }

    private static bool TryRead(LuaStack stack, int index, out object? target) =>
        stack.TryGetObject(index, out target) || stack.IsNil(index);

    /// <summary>
    /// A Lua function becomes a delegate of the left operand's own type, since Delegate.Combine
    /// rejects mixed types. The new delegate takes the function handle, so it is not disposed here.
    /// Nil adds nothing.
    /// </summary>
    private static int AddCallback(LuaStack stack)
    {
        Delegate combined = stack.CheckOwner<Delegate>("+");
        Delegate? added =
            stack.TypeAt(2) == LuaType.Function
                ? LuaDelegates.Create(combined.GetType(), stack.Check<LuaFunction>(2))
                : stack.CheckObject<Delegate>(2);
        return Return(stack, Delegate.Combine(combined, added));
    }

    /// <summary>
    /// Here the function handle serves just to find the callback to remove, so it is released on
    /// return.
    /// </summary>
    private static int RemoveCallback(LuaStack stack)
    {
        Delegate combined = stack.CheckOwner<Delegate>("-");
        if (stack.TypeAt(2) != LuaType.Function)
            return Return(stack, LuaDelegates.Remove(combined, stack.CheckObject<Delegate>(2)));

        using LuaFunction? function = stack.Check<LuaFunction>(2);
        return Return(stack, LuaDelegates.Remove(combined, function));
    }

    /// <summary>
    /// Subscribes nothing: the result merely carries the handler and the direction.
    /// </summary>
    private static int ChangeEvent(LuaStack stack, bool adds)
    {
        Type type = stack.CheckOwner<LuaEvent>(adds ? "+" : "-").HandlerType;
        return Return(stack, new LuaEvent(type) { Handler = LuaConverter.For(type).ReadBoxed(stack, 2), Adds = adds });
    }
}
