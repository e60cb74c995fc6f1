using CorvidEngine.Rendering;

[ScriptExport(typeof(SkinnedMeshRenderer), "CorvidEngine", Step = 1)]
[Members("bones rootBone")]
internal static partial class CorvidEngine_Rendering_SkinnedMeshRendererWrap;
