using CorvidEngine.UI;

/// <summary>The script functions that a pointer listener has been given. It owns them until the listener goes.</summary>
internal sealed class PointerFunctions : IDisposable
{
    private readonly List<LuaFunction> _functions = [];

    /// <summary>A handler that passes the pointer's position and its last movement, in pixels.</summary>
    public PointerDelegate Keep(LuaFunction function)
    {
        _functions.Add(function);
        return new Bound(function).Call;
    }

    public void Dispose()
    {
        foreach (LuaFunction function in _functions)
            function.Dispose();
        _functions.Clear();
    }

    // Named like any other script callback, so that a failure is logged under the function and by its own message:
    // every script error is raised from the same place in the program, so only the message tells two apart.
    private sealed class Bound(LuaFunction function) : INamedCallback
    {
        public string CallbackName => $"script function #{function.Reference} (pointer)";

        public void Call(PointerEvent pointer)
        {
            if (function.IsLive)
                function.Call(pointer.Position, pointer.Delta);
        }
    }
}
