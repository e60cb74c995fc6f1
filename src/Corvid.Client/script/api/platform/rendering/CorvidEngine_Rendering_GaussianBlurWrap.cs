using CorvidEngine.Rendering;

[ScriptExport(typeof(GaussianBlur), "CorvidEngine.Effects")]
[Members("amount passes downscaling")]
internal static partial class CorvidEngine_Rendering_GaussianBlurWrap;
