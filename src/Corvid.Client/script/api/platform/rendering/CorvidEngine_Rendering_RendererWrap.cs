using CorvidEngine.Rendering;

[ScriptExport(typeof(Renderer), "CorvidEngine", Step = 1)]
[Members("material materials sharedMaterial sharedMaterials sortingLayerName sortingOrder receiveShadows isVisible")]
internal static partial class CorvidEngine_Rendering_RendererWrap;
