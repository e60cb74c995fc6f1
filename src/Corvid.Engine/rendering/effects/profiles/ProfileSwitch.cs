namespace CorvidEngine.Rendering;

/// <summary>Switches an effect of a profile. The value counts only while it overrides; otherwise lower volumes decide.</summary>
public sealed class ProfileSwitch
{
    public bool Overrides = true;
    public bool Value = true;
}
