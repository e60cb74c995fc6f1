[ScriptExport(typeof(Screen), "CorvidEngine", Step = 1)]
[Members("width height size keepAwake resized")]
[Members("SetResolution")]
internal static partial class CorvidEngine_ScreenWrap;
