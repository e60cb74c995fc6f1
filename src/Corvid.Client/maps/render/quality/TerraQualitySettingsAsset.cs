namespace TerraSupport;

/// <summary>Quality profiles, in the order of their quality index.</summary>
public sealed class TerraQualitySettingsAsset : DataAsset
{
    public TerraQualitySettings[] settings = [];
}
