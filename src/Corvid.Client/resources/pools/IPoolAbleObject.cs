namespace PoolSystem;

/// <summary>A plain object that a pool keeps for reuse.</summary>
public interface IPoolAbleObject
{
    /// <summary>Drops everything that belongs to its last use.</summary>
    void OnRecycle();
}
