using CorvidEngine.Rendering;

[ScriptExport(typeof(ImageEffect), "CorvidEngine.Effects")]
internal static partial class CorvidEngine_Rendering_ImageEffectWrap;
