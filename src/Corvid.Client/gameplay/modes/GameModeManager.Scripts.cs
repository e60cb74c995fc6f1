/*
 * Passes the application's start, pause, resume and quit to the script table "LuaApplication".
 * StartLuaApplication binds the functions by LuaAppEvent value, and CallScript does nothing before
 * that or after QuitLuaApplication.
 */
using Lua;

namespace GameState;

public sealed partial class GameModeManager
{
    private LuaFunctionTable? mLuaFunctionTable;
    private DateTime PausedTime;

    public bool IsApplicationPause { get; private set; }

    public bool IsApplicationFocus { get; private set; }

    /// <summary>Binds the script table "LuaApplication" and starts it.</summary>
    public void StartLuaApplication()
    {
        // Without a script state or that table, nothing is bound and later events are dropped.
        if (LuaHost.MainState?.GetTable("LuaApplication") is not { } table)
            return;

        mLuaFunctionTable = new LuaFunctionTable(table, (int)LuaAppEvent.Max);
        mLuaFunctionTable.SetMethods<LuaAppEvent>();
        CallScript(LuaAppEvent.onAppStart);
    }

    /// <summary>
    /// Both flags start false and change only when the engine reports focus or pause.
    /// </summary>
    protected override void OnEnable() => IsApplicationPause = IsApplicationFocus = false;

    protected override void OnAppFocus(bool focused) => IsApplicationFocus = focused;

    protected override void OnAppPause(bool paused)
    {
        IsApplicationPause = paused;
        // Pausing at 10:00:00 and resuming at 10:00:05 logs 5000ms, measured by the local clock.
        if (paused)
            PausedTime = Time.LocalNow;
        else
            EngineLog.Info(
                FormattableString.Invariant($"Application Sleep {(Time.LocalNow - PausedTime).TotalMilliseconds}ms")
            );
        CallScript(paused ? LuaAppEvent.onAppPause : LuaAppEvent.onAppResume);
    }

    private void QuitLuaApplication()
    {
        // The table is released even if the script's quit function throws, and the exception still
        // reaches the caller.
        try
        {
            CallScript(LuaAppEvent.onQuitApplication);
        }
        finally
        {
            mLuaFunctionTable?.Dispose();
            mLuaFunctionTable = null;
        }
    }

    private void CallScript(LuaAppEvent function) => mLuaFunctionTable?.Call((int)function);
}
