namespace PoolSystem;

/// <summary>A transform pool keyed by number. The effect objects are kept in one.</summary>
public sealed class TransformIntKeyPool : TransformPool<int>;
