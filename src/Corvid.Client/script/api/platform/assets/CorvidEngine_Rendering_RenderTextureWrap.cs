using CorvidEngine.Rendering;

[ScriptExport(typeof(RenderTexture), "CorvidEngine", Lazy = true)]
[Members("format hasDepth")]
[Members("New GetTemporary ReleaseTemporary Release")]
internal static partial class CorvidEngine_Rendering_RenderTextureWrap;
