namespace PoolSystem;

/// <summary>Sits on an instance of a spawn pool: it knows whether the instance is out, and takes it back.</summary>
public class PooledAssetBase : Behaviour
{
    private SpawnPool? mSpawnPool;
    private uint mSpawnCount;
    private bool mIsSpawned = true;
    private static bool s_isApplicationQuited;
    private IPooledAssetHandler? mHandler;
    private bool mHasHandler;

    static PooledAssetBase() => Engine.Stopped += () => s_isApplicationQuited = false;

    /// <summary>Set when the game quits; from then on the spawn pools are left alone. The engine's own shutdown counts too.</summary>
    public static bool IsApplicationQuited
    {
        get => s_isApplicationQuited || Application.IsQuitting;
        set => s_isApplicationQuited = value;
    }

    public SpawnPool? SpawnPool => mSpawnPool;

    /// <summary>How often it has been handed out, which tells its lives apart.</summary>
    public uint SpawnCount => mSpawnCount;

    public bool IsSpawned => mIsSpawned;

    /// <summary>Binds it to its spawn pool, the first time it is handed out.</summary>
    public virtual void OnCreate(SpawnPool spawnPool)
    {
        (mSpawnPool, mSpawnCount, mIsSpawned) = (spawnPool, 1, true);
        mHandler = GetComponent<IPooledAssetHandler>();
        mHasHandler = mHandler is not null;
        if (mHasHandler)
            mHandler!.OnCreate();
    }

    public virtual void Respawn()
    {
        mIsSpawned = true;
        mSpawnCount++;
        if (mHasHandler)
            mHandler!.OnRespawn();
    }

    /// <summary>Does nothing unless it is out.</summary>
    public virtual void Despawn()
    {
        if (!mIsSpawned || IsDestroyed)
            return;

        if (!IsApplicationQuited)
        {
            mIsSpawned = false;
            // With its spawn pool gone there is nowhere to park it, so it goes.
            if (!mSpawnPool.IsAlive())
                Destroy(GameObject);
            else if (mSpawnPool.dontReparent)
                mSpawnPool.Despawn(Transform);
            else
                mSpawnPool.Despawn(Transform, mSpawnPool.group);
        }
        if (mHasHandler)
            mHandler!.OnDespawn();
    }

    public virtual void SetVisible(bool visible) => SelfSetActive(visible);

    public virtual void SelfSetActive(bool active) => GameObject.SetActive(active);

    public virtual void SelfSetScale(Vector3 scale) => Transform.LocalScale = scale;

    protected override void OnDestroyed()
    {
        if (IsApplicationQuited || !mIsSpawned)
            return;

        mIsSpawned = false;
        mSpawnPool.OrNull()?.RemoveFromSpawned(Transform);
    }
}
