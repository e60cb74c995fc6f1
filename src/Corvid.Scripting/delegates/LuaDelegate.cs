using System.Reflection;

namespace Corvid.Scripting;

/// <summary>The target of a callback that runs a script function. A subclass for each delegate type is generated.</summary>
public abstract class LuaDelegate(LuaFunction function, LuaTable? self) : IDisposable, INamedCallback
{
    // The reference tells two script functions apart; a script's error message holds the file and line.
    public string CallbackName =>
        Function is { } function
            ? $"script function #{function.Reference} ({GetType().Name})"
            : $"released script function ({GetType().Name})";

    public LuaFunction? Function { get; private set; } = function;

    public LuaTable? Self { get; private set; } = self;

    /// <summary>The method that its callbacks are bound to.</summary>
    public MethodInfo? Method { get; internal set; }

    /// <summary>Whether it still holds a live handle.</summary>
    public bool IsPresent => Function is { IsLive: true } || Self is { IsLive: true };

    /// <summary>Whether both run the same live function on the same self table.</summary>
    public bool IsSameAs(LuaDelegate other) =>
        Function is { IsLive: true } && Function == other.Function && LiveOrNull(Self) == LiveOrNull(other.Self);

    public void Dispose()
    {
        Function?.Dispose();
        Self?.Dispose();
        Function = null;
        Self = null;
        Method = null;
    }

    internal static LuaTable? LiveOrNull(LuaTable? table) => table is { IsLive: true } ? table : null;

    protected LuaCall Begin() => Function?.Begin() ?? throw new LuaException("the Lua function has been released");

    protected LuaCall BeginWithSelf() => Begin().Push(Self);
}
