namespace PoolSystem;

/// <summary>A component that a <see cref="TransformPool{TKey}"/> keeps for reuse.</summary>
public interface IPoolableBehaviour<T>
{
    /// <summary>For the component's own use.</summary>
    int poolGroup { get; set; }

    T poolID { get; set; }

    /// <summary>It is about to be parked, and drops what belonged to this life.</summary>
    void OnRecycle();

    /// <summary>It has been taken out again.</summary>
    void OnRespawn();

    /// <summary>Goes back to its pool, or is destroyed when it has none.</summary>
    void DeleteSelf();

    void DeleteSelf(float delay);
}
