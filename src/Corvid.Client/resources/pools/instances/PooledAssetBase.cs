namespace PoolSystem;

/// <summary>Sits on an instance of a spawn pool: it knows whether the instance is out, and takes it back.</summary>
public class PooledAssetBase : Behaviour
{
    private IPooledAssetHandler? mHandler;

    private static bool s_isApplicationQuited;

    static PooledAssetBase() => Engine.Stopped += () => s_isApplicationQuited = false;

    /// <summary>Set when the game quits; from then on the spawn pools are left alone. The engine's own shutdown counts too.</summary>
    public static bool IsApplicationQuited
    {
        get => s_isApplicationQuited || Application.IsQuitting;
        set => s_isApplicationQuited = value;
    }

    public SpawnPool? SpawnPool { get; private set; }

    /// <summary>How often it has been handed out, which tells its lives apart.</summary>
    public uint SpawnCount { get; private set; }

    public bool IsSpawned { get; private set; } = true;

    /// <summary>Binds it to its spawn pool, the first time it is handed out.</summary>
    public virtual void OnCreate(SpawnPool spawnPool)
    {
        (SpawnPool, SpawnCount, IsSpawned) = (spawnPool, 1, true);
        mHandler = GetComponent<IPooledAssetHandler>();
        mHandler?.OnCreate();
    }

    public virtual void Respawn()
    {
        IsSpawned = true;
        SpawnCount++;
        mHandler?.OnRespawn();
    }

    /// <summary>Does nothing unless it is out.</summary>
    public virtual void Despawn()
    {
        if (!IsSpawned || IsDestroyed)
            return;

        if (!IsApplicationQuited)
        {
            IsSpawned = false;
            if (!SpawnPool.IsAlive())
                Destroy(GameObject);
            else if (SpawnPool.dontReparent)
                SpawnPool.Despawn(Transform);
            else
                SpawnPool.Despawn(Transform, SpawnPool.group);
        }
        mHandler?.OnDespawn();
    }

    public virtual void SetVisible(bool visible) => SelfSetActive(visible);

    public virtual void SelfSetActive(bool active) => GameObject.SetActive(active);

    public virtual void SelfSetScale(Vector3 scale) => Transform.LocalScale = scale;

    protected override void OnDestroyed()
    {
        if (IsApplicationQuited || !IsSpawned)
            return;

        IsSpawned = false;
        SpawnPool.OrNull()?.RemoveFromSpawned(Transform);
    }
}
