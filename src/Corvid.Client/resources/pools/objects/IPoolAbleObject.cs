namespace PoolSystem;

/// <summary>A plain object that <see cref="ContainerObjectPoolManager"/> keeps for reuse.</summary>
public interface IPoolAbleObject
{
    /// <summary>Drops what belonged to this use. Nothing is called when it is handed out again.</summary>
    void OnRecycle();
}
