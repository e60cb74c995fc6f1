namespace CorvidEngine.Rendering;

/// <summary>Whether a renderer shows in the shadows that the game draws.</summary>
public enum ShadowCasting
{
    Off,
    On,
    TwoSided,
    ShadowsOnly,
}
