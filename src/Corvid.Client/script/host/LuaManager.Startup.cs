/*
 * Brings the script state up in a routine spread over several frames: it creates the state,
 * prepares the loader, binds the host's types, starts the state, attaches the reference holders
 * and then runs the entry module. Each step needs what the earlier ones left behind, so the order
 * must hold. _startup keeps the routine so that Destroy can stop it halfway.
 */
using System.Collections;
using GameCore;

namespace Lua;

public sealed partial class LuaManager
{
    private Routine? _startup;

    protected override void OnFirstFrame()
    {
        // Destroy may come before the first frame, and a closed host must not create a state.
        if (_isClosed)
            return;

        WatchStartup();
        _startup = StartRoutine(Initialze());
    }

    // The costly steps fall into different frames, so that the loading screen keeps moving.
    private IEnumerator Initialze()
    {
        LuaState state = CreateState();
        yield return Yielders.EndOfFrame;

        InitLoader();
        yield return Yielders.EndOfFrame;

        state.Stack.Pop(state.Stack.Top);
        foreach (object? wait in BindYield(state))
            yield return wait;
        yield return Yielders.EndOfFrame;

        state.Start();
        yield return Yielders.EndOfFrame;

        if (LuaConst.enableLuaLooper)
        {
            StartFramePump();
            yield return Yielders.EndOfFrame;
        }

        // Walks a copy, because a holder that adds another while being attached would otherwise
        // break the loop.
        foreach (ILuaReference holder in m_luaObjectRef.ToArray())
            holder.AttachLuaReference(state);
        m_IsLuaStateReady = true;
        StartMain();
        yield return Yielders.EndOfFrame;

        GameState.GameModeManager.Instance.OrNull()?.StartLuaApplication();
    }

    private IEnumerable BindYield(LuaState state)
    {
        foreach (object? wait in LuaBinder.Bind(state))
            yield return wait;

        DelegateFactory.Init();
        BindRoutines();
        yield return Yielders.EndOfFrame;

        LuaBinder.BindHostFunctions(state);
        DelegateFactory.dict[typeof(MsgDispatcher.EventHandler)] =
            GameCore_MsgDispatcher_EventHandler_Event.GameCore_MsgDispatcher_EventHandler;
    }

    private void StartMain() =>
        RunEntry(AppDataModel.AppConfig_GetPathWithin("entry", null, Common.GamePath.WritablePath) ?? "main");
}
