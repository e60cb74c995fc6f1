/// <summary>The script functions that a pointer listener has been given. It owns them until the listener goes.</summary>
internal sealed class PointerFunctions : IDisposable
{
    private readonly List<LuaFunction> _functions = [];

    /// <summary>A handler that passes the pointer's position and its last movement, in pixels.</summary>
    public PointerDelegate Keep(LuaFunction function)
    {
        _functions.Add(function);
        return pointer =>
        {
            if (function.IsLive)
                function.Call(pointer.Position, pointer.Delta);
        };
    }

    public void Dispose()
    {
        foreach (LuaFunction function in _functions)
            function.Dispose();
        _functions.Clear();
    }
}
