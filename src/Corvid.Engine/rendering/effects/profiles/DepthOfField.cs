namespace CorvidEngine.Rendering;

/// <summary>The settings for blurring what is out of focus.</summary>
public sealed class DepthOfField
{
    public ProfileSwitch Enabled = new();
    public float FocusDistance = 10f;

    /// <summary>How far from the focus the blur is complete.</summary>
    public float FocusRange = 10f;
    public float BlurAmount = 1f;
}
