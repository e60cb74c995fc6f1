namespace GameEffects;

/// <summary>Whether a tree node stores its effect under a key, or looks one up.</summary>
public enum eEffectGUIDAccessor
{
    None,
    Set,
    Get,
}
