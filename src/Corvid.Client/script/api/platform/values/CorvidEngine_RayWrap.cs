[ScriptExport(typeof(Ray), "CorvidEngine", Step = 1)]
[Members("origin direction")]
[Members("New GetPoint")]
internal static partial class CorvidEngine_RayWrap;
