using CorvidCommon;
using GameState;
using Loaders;
using PoolSystem;

namespace Framework;

/// <summary>Keeps the templates of a list of ids ready in a spawn pool. A new list releases what it no longer names.</summary>
public abstract class PreloadAssetLoaderBase : IGameStateListener
{
    private readonly Dictionary<int, List<string>> idWithPrefabPoolDic = [];

    protected PreloadAssetLoaderBase(string poolName)
    {
        spawnPoolName = poolName;
        GameModeManager.Instance.RegisterControl(this);
    }

    public readonly string spawnPoolName;

    public static void RemoveAndDestoryPrefabPools(IEnumerable<PrefabPool> pools)
    {
        foreach (PrefabPool pool in pools)
        {
            (pool.cullSelfWhenEmpty, pool.cullAbove) = (true, 0);
            pool.DOClearDespawnedImmediate();
        }
    }

    public PrefabPool? GetPrefabPoolByName(string name) => AssetPoolLoader.GetPrefabPoolByName(spawnPoolName, name);

    /// <summary>Releases the pools that no wanted id uses, and gives the ids that are not preloaded yet.</summary>
    public int[] FilterWantLoadIds(int[] wanted)
    {
        HashSet<PrefabPool> released = [.. idWithPrefabPoolDic.Keys.Except(wanted).SelectMany(PoolsOf)];
        released.ExceptWith(wanted.SelectMany(PoolsOf));
        RemoveAndDestoryPrefabPools(released);
        foreach (int id in idWithPrefabPoolDic.Keys.Except(wanted).ToArray())
            idWithPrefabPoolDic.Remove(id);
        return [.. wanted.Distinct().Where(id => !PoolsOf(id).Any())];
    }

    public void ClearPreloadAsset() => FilterWantLoadIds([]);

    public void EnterGameState() => ClearPreloadAsset();

    public void LeaveGameState() => ClearPreloadAsset();

    protected void PreloadList(int[]? ids)
    {
        foreach (int id in FilterWantLoadIds(ids ?? []))
        {
            if (Preload(id) is { } pools)
                idWithPrefabPoolDic[id] = pools;
        }
    }

    /// <summary>Starts loading, and gives the names of the template pools that will hold the result; null for an id that is skipped.</summary>
    protected abstract List<string>? Preload(int id);

    private IEnumerable<PrefabPool> PoolsOf(int id) =>
        (idWithPrefabPoolDic.GetValueOrDefault(id) ?? []).Select(GetPrefabPoolByName).OfType<PrefabPool>();
}
