[ScriptExport(typeof(Lua.TimerHelper), "CS")]
[Members("StartTimerCallDefault StartTimer StopTimer PauseTimer IsDead GetRunningID StopAllTimer DefaultCallback")]
internal static partial class Lua_TimerHelperWrap;
