using CorvidEngine.Rendering;

[ScriptExport(typeof(MeshRenderer), "CorvidEngine", Step = 1)]
[Members("isPartOfStaticBatch")]
internal static partial class CorvidEngine_Rendering_MeshRendererWrap;
