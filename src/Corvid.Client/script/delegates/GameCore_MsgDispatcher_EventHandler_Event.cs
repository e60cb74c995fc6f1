using GameCore;

namespace Lua;

/// <summary>
/// A bus listener that gives a script function the event's arguments one by one. Only <c>listener + function</c> makes
/// one: a listener that a script passes or constructs gets the whole array as one object.
/// </summary>
public sealed class GameCore_MsgDispatcher_EventHandler_Event(LuaFunction function, LuaTable? self = null)
    : LuaDelegate(function, self)
{
    private static readonly MsgDispatcher.EventHandler s_doNothing = _ => { };

    public static Delegate GameCore_MsgDispatcher_EventHandler(LuaFunction? function, LuaTable? self, bool withSelf)
    {
        if (function is not { IsLive: true })
            return s_doNothing;

        var wrapper = new GameCore_MsgDispatcher_EventHandler_Event(function, withSelf ? self : null);
        return withSelf
            ? new MsgDispatcher.EventHandler(wrapper.CallWithSelf)
            : new MsgDispatcher.EventHandler(wrapper.Call);
    }

    public void Call(object?[]? arguments) => Spread(Begin(), arguments);

    public void CallWithSelf(object?[]? arguments) => Spread(BeginWithSelf(), arguments);

    private static void Spread(LuaCall call, ReadOnlySpan<object?> arguments)
    {
        using (call)
        {
            call.Stack.Reserve(arguments.Length + 4);
            foreach (object? argument in arguments)
                call.Stack.PushAny(argument);
            call.Run();
        }
    }
}
