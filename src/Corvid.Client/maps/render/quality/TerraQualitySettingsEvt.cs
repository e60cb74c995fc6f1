namespace TerraSupport;

/// <summary>Announces the quality profile that has come into force.</summary>
public sealed class TerraQualitySettingsEvt : Signal<TerraQualitySettings>;
