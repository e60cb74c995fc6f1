namespace Pools;

/// <summary>A pool as the statistics see it.</summary>
public interface IObjectPool
{
    int countAll { get; }
    int countInactive { get; }

    void ClearObjectPool();
}
