using CorvidEngine.Collisions;

[ScriptExport(typeof(Collider), "CorvidEngine", Step = 1)]
[Members("Raycast")]
internal static partial class CorvidEngine_Collisions_ColliderWrap;
