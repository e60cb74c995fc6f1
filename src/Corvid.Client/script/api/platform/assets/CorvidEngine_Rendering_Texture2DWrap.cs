using CorvidEngine.Rendering;

[ScriptExport(typeof(Texture2D), "CorvidEngine", Step = 1)]
[Members("format white black")]
[Members("New(int,int,TextureFormat,bool) Decode GetPixel SetPixel Resize")]
internal static partial class CorvidEngine_Rendering_Texture2DWrap;
