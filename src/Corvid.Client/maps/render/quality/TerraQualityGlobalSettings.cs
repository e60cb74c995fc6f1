using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>The quality profile in force. It stays across scenes until another is selected.</summary>
public static class TerraQualityGlobalSettings
{
    private static TerraQualitySettingsEvt m_OnQualitySettingsChange = new();

    static TerraQualityGlobalSettings() =>
        Engine.Stopped += () => (currentSetting, m_OnQualitySettingsChange) = (new(), new());

    public static TerraQualitySettings currentSetting { get; set; } = new();
    public static TerraQualitySettingsEvt onQualitySettingsChange => m_OnQualitySettingsChange;

    /// <summary>Kept for the map tools.</summary>
    public static bool dirty { get; set; }

    public static void ApplyCurrentSetting()
    {
        onQualitySettingsChange.Invoke(currentSetting);
        Shader.SetKeyword(ShaderKeyWords.SCENE_DISABLE_SPEC, !currentSetting.enableGloss);
    }
}
