using GameCore;

namespace Lua;

/// <summary>
/// A bus listener that gives a script function the event's arguments one by one. Only <c>listener + function</c> makes
/// one: a listener that a script passes or constructs gets the whole array as one object.
/// </summary>
public sealed class GameCore_MsgDispatcher_EventHandler_Event : LuaDelegate
{
    private static MsgDispatcher.EventHandler? s_doNothing;

    // Each wrapper knows the common argument types, so that they skip the run-time analysis of the general push.
    public readonly Type Int32Type = typeof(int);
    public readonly Type UInt32Type = typeof(uint);
    public readonly Type Int64Type = typeof(long);
    public readonly Type UInt64Type = typeof(ulong);
    public readonly Type FloatType = typeof(float);
    public readonly Type StringType = typeof(string);

    public GameCore_MsgDispatcher_EventHandler_Event(LuaFunction function)
        : base(function, null) { }

    public GameCore_MsgDispatcher_EventHandler_Event(LuaFunction function, LuaTable? self)
        : base(function, self) { }

    public static MsgDispatcher.EventHandler GameCore_MsgDispatcher_EventHandler(
        LuaFunction? function,
        LuaTable? self,
        bool withSelf
    )
    {
        if (function is not { IsLive: true })
            return s_doNothing ??= _ => { };

        return withSelf
            ? new MsgDispatcher.EventHandler(new GameCore_MsgDispatcher_EventHandler_Event(function, self).CallWithSelf)
            : new MsgDispatcher.EventHandler(new GameCore_MsgDispatcher_EventHandler_Event(function).Call);
    }

    public void Call(object?[]? arguments) => Spread(Begin(), arguments);

    public void CallWithSelf(object?[]? arguments) => Spread(BeginWithSelf(), arguments);

    private void Spread(LuaCall call, ReadOnlySpan<object?> arguments)
    {
        using (call)
        {
            LuaStack stack = call.Stack;
            stack.Reserve(arguments.Length + 4);
            foreach (object? argument in arguments)
                Push(stack, argument);
            call.Run();
        }
    }

    // Exact types only: a bool, a double, a short or an enumeration value takes the general push.
    private void Push(LuaStack stack, object? argument)
    {
        Type? type = argument?.GetType();
        if (type == Int32Type)
            stack.Push((int)argument!);
        else if (type == UInt32Type)
            stack.Push((double)(uint)argument!);
        else if (type == Int64Type)
            stack.Push((long)argument!);
        else if (type == UInt64Type)
            stack.Push((ulong)argument!);
        else if (type == FloatType)
            stack.Push((double)(float)argument!);
        else if (type == StringType)
            stack.Push((string)argument!);
        else
            stack.PushAny(argument);
    }
}
