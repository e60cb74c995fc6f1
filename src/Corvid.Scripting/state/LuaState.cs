using System.Runtime.CompilerServices;
using static Corvid.Scripting.LuaApi;

namespace Corvid.Scripting;

/// <summary>A LuaJIT state with the binding runtime in it. It belongs to the main thread.</summary>
public sealed partial class LuaState : IDisposable
{
    /// <summary>How deep calls between scripts and managed code may nest.</summary>
    private const int DeepestCall = 100;

    private readonly int _runtime;
    private nint _thread;
    private int _depth;

    /// <summary>Opens the standard libraries and sets the search paths as <see cref="LuaConst"/> asks.</summary>
    public LuaState()
    {
        Load();
        ActiveThread = _thread = luaL_newstate();
        if (_thread == 0)
            throw new LuaException("not enough memory for a Lua state");
        luaL_openlibs(_thread);

        LuaStack stack = Stack;
        stack.Load(BuiltInSource("runtime"), "=runtime");
        stack.Push(WideInteger.Signed);
        stack.Push(WideInteger.Unsigned);
        if (lua_pcall(_thread, 2, 1, 0) != 0)
            throw stack.PopError();

        ErrorHandler = Keep("traceback");
        FailureMarker = Keep("failed");
        FunctionGuard = Keep("guard");
        StackGrower = Keep("grow");
        Int64Type = Keep("Int64");
        UInt64Type = Keep("UInt64");
        Objects = new ObjectTable(Keep("handles"));
        stack.RawGet(1, "values");
        Values = new ValueTables(stack);
        stack.Pop();
        _runtime = stack.PopReference();

        Handles = new HandleTable(this);
        Classes = new ClassTable(this);
        InModule("", BuiltInClasses.Register);
        InModule("int64", _ => RegisterFunction("new", WideInteger.NewSigned));
        InModule("uint64", _ => RegisterFunction("new", WideInteger.NewUnsigned));
        InModule("corvid", _ => RegisterFunction("logError", LogError));
        InstallLoader();

        int Keep(string name)
        {
            stack.RawGet(1, name);
            return stack.PopReference();
        }
    }

    /// <summary>The stack on which calls into scripts run: the main one or, inside a call from a coroutine, that coroutine's.</summary>
    public LuaStack Stack => IsClosed ? throw Closed() : new LuaStack(this, ActiveThread);

    public bool IsClosed { get; private set; }

    /// <summary>The stack for calls under way, which may finish after the state has been told to close.</summary>
    internal LuaStack OpenStack => _thread == 0 ? throw Closed() : new LuaStack(this, ActiveThread);

    /// <summary>The thread of the innermost call from a script, which alone is sure to have room on its stack.</summary>
    internal nint ActiveThread { get; set; }

    internal ObjectTable Objects { get; }

    internal ClassTable Classes { get; }

    internal HandleTable Handles { get; }

    internal ValueTables Values { get; }

    internal WrapperRecord Wrappers { get; } = new();

    internal int ErrorHandler { get; }

    internal int FailureMarker { get; }

    internal int FunctionGuard { get; }

    internal int StackGrower { get; }

    internal int Int64Type { get; }

    internal int UInt64Type { get; }

    /// <summary>Releases the handles that were dropped or queued, and the objects that scripts no longer hold.</summary>
    public void Collect()
    {
        Handles.ReleaseQueued();
        Objects.Reclaim(Stack);
    }

    /// <summary>Lets go of destroyed engine objects, looking at a bounded slice of the objects that scripts hold.</summary>
    public void StepCollect() => Objects.SweepDestroyed();

    /// <summary>Forgets the callback wrappers whose functions are gone.</summary>
    public void RefreshDelegates() => Wrappers.Prune();

    /// <summary>Closes the state. Called from inside a script, it takes full effect when that script has returned.</summary>
    public void Dispose()
    {
        IsClosed = true;
        if (_depth > 0 || _thread == 0)
            return;

        nint thread = _thread;
        _thread = 0;
        lua_close(thread);
        LuaCallbacks.Forget(this);
    }

    /// <summary>Begins a call of one of the functions of runtime.lua.</summary>
    internal LuaCall BeginRuntimeCall(string name)
    {
        var call = new LuaCall(this);
        LuaStack stack = call.Stack;
        stack.PushReference(_runtime);
        stack.RawGet(-1, name);
        stack.Remove(-2);
        return call;
    }

    internal void ProtectedCall(int arguments, int handler)
    {
        if (arguments < 0)
            throw new InvalidOperationException("The function of this call has been popped off the stack.");
        if (_depth >= DeepestCall || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new LuaException("stack overflow (calls between scripts and the program nest too deeply)");

        _depth++;
        int status = lua_pcall(ActiveThread, arguments, AllResults, handler);
        _depth--;
        if (status != 0)
            throw OpenStack.PopError();
    }

    internal void EndCall(int top)
    {
        if (_thread != 0)
            lua_settop(ActiveThread, top);
        if (IsClosed)
            Dispose();
    }

    private static LuaException Closed() => new("the Lua state has been closed");

    private static byte[] BuiltInSource(string module)
    {
        using Stream stream = typeof(LuaState).Assembly.GetManifestResourceStream(module + ".lua")
            ?? throw new FileNotFoundException(module);
        var source = new byte[stream.Length];
        stream.ReadExactly(source);
        return source;
    }
}
