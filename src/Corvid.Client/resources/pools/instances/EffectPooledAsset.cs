namespace PoolSystem;

/// <summary>A pooled effect.</summary>
public class EffectPooledAsset : PooledAsset;
