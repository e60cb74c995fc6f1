using CorvidEngine.Collisions;

[ScriptExport(typeof(Physics), "CorvidEngine", Step = 1)]
[Members("allLayers")]
[Members("Raycast SphereCast CheckSphere")]
internal static partial class CorvidEngine_Collisions_PhysicsWrap;
