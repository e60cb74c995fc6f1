[ScriptExport(typeof(Application), "CorvidEngine", Step = 1)]
[Members("contentPath:get writablePath:get targetFrameRate runInBackground isPaused isFocused lowMemory")]
[Members("logReceived")]
[Members("Quit Restart RequestAdvertisingId")]
internal static partial class CorvidEngine_ApplicationWrap;
