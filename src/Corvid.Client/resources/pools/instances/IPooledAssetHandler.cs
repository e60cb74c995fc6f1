namespace PoolSystem;

/// <summary>A component beside a <see cref="PooledAssetBase"/> that wants to hear of the instance's lives.</summary>
public interface IPooledAssetHandler
{
    void OnCreate();

    void OnRespawn();

    void OnDespawn();
}
