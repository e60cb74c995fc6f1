namespace PoolSystem;

/// <summary>Pool ids with a fixed meaning.</summary>
public static class PoolDefines
{
    /// <summary>Belongs to no pool, so it is destroyed rather than parked.</summary>
    public const int PoolID_None = -1;

    public const int PoolID_EffectObject = 0;
}
