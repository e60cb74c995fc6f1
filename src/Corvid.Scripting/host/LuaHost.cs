using System.Collections;

namespace Corvid.Scripting;

/// <summary>
/// The component that owns the main state. It offers the steps of start-up and shutdown; the game's subclass decides
/// when each is taken.
/// </summary>
public abstract class LuaHost : Behaviour
{
    private LuaFunction? _levelLoaded;
    private LuaFramePump? _pump;

    public static LuaHost? Current { get; private set; }

    /// <summary>The current host's state; null before it is made and once it is closed.</summary>
    public static LuaState? MainState => Current.OrNull()?.State;

    public LuaState? State { get; private set; }

    protected LuaState OpenState => State ?? throw new InvalidOperationException("The script host has no state.");

    /// <summary>Shuts down: tells the scripts, then closes the state. An error of theirs is thrown after that.</summary>
    public virtual void Destroy()
    {
        if (State is not { } state)
            return;

        SceneManager.SceneLoaded -= OnSceneLoaded;
        try
        {
            using LuaFunction? quit = state.GetFunction("OnApplicationQuit", logMissing: false);
            quit?.Call();
        }
        finally
        {
            State = null;
            _levelLoaded?.Dispose();
            _levelLoaded = null;
            DestroyImmediate(_pump);
            state.Dispose();
            StopBeingCurrent();
        }
    }

    protected override void OnCreated()
    {
        Current = this;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        Destroy();
        StopBeingCurrent();
    }

    /// <summary>Makes the main state and opens its libraries.</summary>
    protected LuaState CreateState()
    {
        State = new LuaState();
        OpenLibs(State);
        return State;
    }

    protected virtual LuaFileLoader InitLoader() => LuaFileLoader.Instance;

    protected virtual void OpenLibs(LuaState state)
    {
        state.OpenProtobuf();
        state.OpenStruct();
        state.OpenLpeg();
        if (LuaConst.openLuaSocket)
            state.OpenSocket();
        if (LuaConst.openLuaDebugger)
            state.OpenDebugger();
        state.OpenJson();
    }

    /// <summary>Lets script routines wait on this component.</summary>
    protected void BindRoutines() =>
        OpenState.InModule("corvid", state => state.RegisterFunction("resumeAfter", ResumeAfter));

    /// <summary>Begins to raise the scripts' frame events. The state must have been started.</summary>
    protected void StartFramePump()
    {
        _pump = GameObject.AddComponent<LuaFramePump>();
        _pump.Attach(OpenState);
    }

    /// <summary>Runs the entry module, keeps its "OnLevelWasLoaded" and calls its "Main".</summary>
    protected void RunEntry(string module)
    {
        OpenState.Require(module);
        _levelLoaded = OpenState.GetFunction("OnLevelWasLoaded");
        CallMain();
    }

    protected virtual void CallMain()
    {
        using LuaFunction main = OpenState.GetFunction("Main", logMissing: false)
            ?? throw new LuaException("Lua function Main does not exist");
        main.Call();
    }

    /// <summary>The number by which scripts know a scene.</summary>
    protected abstract int BuildIndexOf(Scene scene);

    private static IEnumerator Resume(object? wait, LuaFunction resume)
    {
        using (resume)
        {
            yield return wait;
            if (resume.IsLive)
                resume.Call();
        }
    }

    private int ResumeAfter(LuaStack stack)
    {
        object? wait = stack.CheckString(1) switch
        {
            "seconds" => Wait.Seconds((float)stack.CheckNumber(2)),
            "fixedStep" => Wait.FixedStep,
            "endOfFrame" => Wait.EndOfFrame,
            _ => stack.CheckObject<object>(2),
        };
        StartRoutine(Resume(wait, stack.Check<LuaFunction>(3) ?? throw stack.TypeError(3, "function")));
        return 0;
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        _levelLoaded?.Call(BuildIndexOf(scene));
        State?.RefreshDelegates();
    }

    private void StopBeingCurrent()
    {
        if (ReferenceEquals(Current, this))
            Current = null;
    }
}
