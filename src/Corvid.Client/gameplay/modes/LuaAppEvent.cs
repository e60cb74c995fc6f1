namespace GameState;

/// <summary>The functions of the script table "LuaApplication".</summary>
public enum LuaAppEvent
{
    onQuitApplication,
    onAppPause,
    onAppResume,
    onAppStart,
    onEvent,
    Max,
}
