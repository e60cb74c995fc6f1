using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>The quality profile in force. It stays across scenes until another is selected.</summary>
public static class TerraQualityGlobalSettings
{
    static TerraQualityGlobalSettings() =>
        Engine.Stopped += () => (currentSetting, onQualitySettingsChange) = (new(), new());

    public static TerraQualitySettings currentSetting { get; set; } = new();
    public static TerraQualitySettingsEvt onQualitySettingsChange { get; private set; } = new();

    /// <summary>Kept for the map tools.</summary>
    public static bool dirty { get; set; }

    public static void ApplyCurrentSetting()
    {
        onQualitySettingsChange.Invoke(currentSetting);
        Shader.SetKeyword(ShaderKeyWords.SCENE_DISABLE_SPEC, !currentSetting.enableGloss);
    }
}
