using CorvidEngine.Inputs;

[ScriptExport(typeof(Touch), "CorvidEngine", Step = 1)]
[Members("fingerId phase position delta hasLifted")]
internal static partial class CorvidEngine_Inputs_TouchWrap;
