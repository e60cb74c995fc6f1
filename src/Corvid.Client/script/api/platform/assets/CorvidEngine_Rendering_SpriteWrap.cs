using CorvidEngine.Rendering;

[ScriptExport(typeof(Sprite), "CorvidEngine", Step = 1)]
[Members("texture rect pivot border pixelsPerUnit")]
[Members("New")]
internal static partial class CorvidEngine_Rendering_SpriteWrap;
