using CorvidEngine.Inputs;

[ScriptExport(typeof(Key), "CorvidEngine", Step = 1)]
internal static partial class CorvidEngine_Inputs_KeyWrap;
