using CorvidEngine.Collisions;

[ScriptExport(typeof(RaycastHit), "CorvidEngine", Step = 1)]
[Members("collider transform point normal distance")]
internal static partial class CorvidEngine_Collisions_RaycastHitWrap;
