namespace PoolSystem;

/// <summary>The culling settings that a spawn pool gives its template pools. They are explained on <see cref="PrefabPool"/>.</summary>
public sealed class PrefabPoolConfig
{
    public int cullDelay = 30;
    public int cullAbove;
    public int cullMaxPerPass = 5;
    public bool cullDespawned = true;
    public bool cullSelfWhenEmpty = true;

    public void SetupPrefabPool(PrefabPool pool)
    {
        (pool.cullAbove, pool.cullDelay, pool.cullMaxPerPass) = (cullAbove, cullDelay, cullMaxPerPass);
        (pool.cullDespawned, pool.cullSelfWhenEmpty, pool.preloadAmount) = (cullDespawned, cullSelfWhenEmpty, 0);
        pool.Init();
    }
}
