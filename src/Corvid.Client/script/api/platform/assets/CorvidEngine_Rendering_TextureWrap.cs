using CorvidEngine.Rendering;

[ScriptExport(typeof(Texture), "CorvidEngine", Step = 1)]
[Members("width height filter wrap")]
internal static partial class CorvidEngine_Rendering_TextureWrap;
