[ScriptExport(typeof(Lua.TweenProxy), "Lua")]
[Members("SetDelay SetEase SetId OnComplete OnUpdate")]
[Members(
    "Complete Kill Flip ForceInit Goto GotoWaypoint PlayBackwards PlayForward Restart Rewind SmoothRewind TogglePause"
)]
[Members("CompletedLoops Loops Delay Duration Elapsed ElapsedDirectionalPercentage ElapsedPercentage")]
[Members("IsActive IsBackwards IsComplete IsInitialized IsTweenKilled IsPlaying")]
[Members("PathGetDrawPoints PathGetPoint PathLength")]
internal static partial class Lua_TweenProxyWrap;
