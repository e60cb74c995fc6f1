namespace Corvid.Scripting;

/// <summary>What a script gets by reading an event. Adding or subtracting a function gives a change to assign back.</summary>
public sealed class LuaEvent(Type handlerType)
{
    internal Type HandlerType => handlerType;

    internal object? Handler { get; init; }

    internal bool Adds { get; init; }
}
