using CorvidEngine.Inputs;

[ScriptExport(typeof(MouseButton), "CorvidEngine", Step = 1)]
internal static partial class CorvidEngine_Inputs_MouseButtonWrap;
