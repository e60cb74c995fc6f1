using CorvidCommon;
using GameState;
using Loaders;
using PoolSystem;

namespace Framework;

/// <summary>Keeps the templates of a list of ids ready in a spawn pool. A new list releases what it no longer names.</summary>
public abstract class PreloadAssetLoaderBase : IGameStateListener
{
    /// <summary>The template pools filled for each id by the last preload.</summary>
    public readonly Dictionary<int, List<string>> idWithPrefabPoolDic = [];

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

    /// <summary>
    /// Releases the pools of the tracked ids that are no longer wanted, and gives the wanted ids that have no pool yet.
    /// The table is left as it is.
    /// </summary>
    public int[] FilterWantLoadIds(int[] wanted)
    {
        // A pool that a wanted id also uses is kept: releasing it would drop a preload that is still asked for.
        HashSet<PrefabPool> released = [.. idWithPrefabPoolDic.Keys.Except(wanted).SelectMany(PoolsOf)];
        released.ExceptWith(wanted.SelectMany(PoolsOf));
        RemoveAndDestoryPrefabPools(released);
        return [.. wanted.Distinct().Where(id => !PoolsOf(id).Any())];
    }

    public void ClearPreloadAsset()
    {
        FilterWantLoadIds([]);
        idWithPrefabPoolDic.Clear();
    }

    public void EnterGameState() => ClearPreloadAsset();

    public void LeaveGameState() => ClearPreloadAsset();

    /// <summary>
    /// Afterwards the table holds the ids of this list that have pools: those kept from the last list and those that
    /// this call loaded. A kept id stays tracked, so that a later list or the game state can still release its pools.
    /// </summary>
    protected void PreloadList(int[]? ids)
    {
        int[] wanted = ids ?? [];
        int[] load = FilterWantLoadIds(wanted);
        Dictionary<int, List<string>> kept = [];
        foreach (int id in wanted)
        {
            if (Array.IndexOf(load, id) < 0 && idWithPrefabPoolDic.TryGetValue(id, out List<string>? pools))
                kept[id] = pools;
        }
        idWithPrefabPoolDic.Clear();
        foreach ((int id, List<string> pools) in kept)
            idWithPrefabPoolDic[id] = pools;
        foreach (int id in load)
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
