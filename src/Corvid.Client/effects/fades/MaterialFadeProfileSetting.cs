namespace Common;

/// <summary>How one material slot of a renderer fades.</summary>
public sealed class MaterialFadeProfileSetting
{
    public MaterialFadeProfile? profile;
    public bool enabled = true;

    /// <summary>Stored with the asset; the fade takes its values from the profile.</summary>
    public bool overrideAlpha;
    public float alpha;
    public bool overrideColor;
    public Color color;
}
