using CorvidEngine.Rendering;

[ScriptExport(typeof(RenderSettings), "CorvidEngine", Step = 1)]
[Members("ambientLight ambientIntensity fog fogMode fogColor fogStartDistance fogEndDistance fogDensity skybox")]
internal static partial class CorvidEngine_Rendering_RenderSettingsWrap;
