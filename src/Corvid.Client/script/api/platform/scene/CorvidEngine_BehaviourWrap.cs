[ScriptExport(typeof(Behaviour), "CorvidEngine", Step = 1)]
[Members("enabled isActiveAndEnabled")]
internal static partial class CorvidEngine_BehaviourWrap;
