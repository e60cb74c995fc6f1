using CorvidEngine.Rendering;

[ScriptExport(typeof(Material), "CorvidEngine", Step = 1)]
[Members("shader color mainTexture queue")]
[Members("New HasProperty GetFloat SetFloat GetColor SetColor GetVector SetVector GetTexture SetTexture")]
[Members("EnableKeyword DisableKeyword")]
internal static partial class CorvidEngine_Rendering_MaterialWrap;
