namespace Common;

/// <summary>How one material slot of a renderer fades.</summary>
public sealed class MaterialFadeProfileSetting
{
    public MaterialFadeProfile? profile;
    public bool enabled = true;
}
