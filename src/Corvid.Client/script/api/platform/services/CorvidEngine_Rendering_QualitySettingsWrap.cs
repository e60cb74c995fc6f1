using CorvidEngine.Rendering;

[ScriptExport(typeof(QualitySettings), "CorvidEngine", Step = 1)]
[Members("level lodBias maximumLodLevel textureLimit skinWeights vSyncCount renderScale")]
[Members("SetResolution")]
internal static partial class CorvidEngine_Rendering_QualitySettingsWrap;
