/*
 * Wraps a dictionary in which a SpawnPool enters itself on creation and, if needRemove is set,
 * leaves on destruction. Both steps look it up by poolName, so that name must stay the same in
 * between.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace PoolSystem;

/// <summary>The spawn pools by name, exact and case-sensitive; a name occurs once.</summary>
public sealed class SpawnPoolsDict : IReadOnlyDictionary<string, SpawnPool>
{
    private readonly Dictionary<string, SpawnPool> _pools = [];

    public int Count => _pools.Count;
    public IEnumerable<string> Keys => _pools.Keys;
    public IEnumerable<SpawnPool> Values => _pools.Values;
    public SpawnPool this[string key] => _pools[key];

    public bool ContainsKey(string key) => _pools.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out SpawnPool value) =>
        _pools.TryGetValue(key, out value);

    /// <summary>
    /// Throws on a taken key, unlike the overload below, which logs an error and keeps the first
    /// pool.
    /// </summary>
    public void Add(string key, SpawnPool pool) => _pools.Add(key, pool);

    public bool Remove(string key) => _pools.Remove(key);

    public void Clear() => _pools.Clear();

    public IEnumerator<KeyValuePair<string, SpawnPool>> GetEnumerator() => _pools.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A second pool of a name works, but cannot be found.</summary>
    public void Add(SpawnPool pool)
    {
        if (!_pools.TryAdd(pool.poolName, pool))
            EngineLog.Error(
                $"A pool with the name '{pool.poolName}' already exists. This should only happen if a SpawnPool with this name is added to a scene twice."
            );
    }

    public bool Remove(SpawnPool pool)
    {
        // A second pool of the same name was never entered, so its destruction must not remove the
        // first; it gets false without a log.
        if (_pools.TryGetValue(pool.poolName, out SpawnPool? registered))
            return registered == pool && _pools.Remove(pool.poolName);

        if (!Application.IsQuitting)
            EngineLog.Error($"PoolManager: Unable to remove '{pool.poolName}'. Pool not in PoolManager");
        return false;
    }

    public void ClearDespawned(int cullCount) => FroceClearDespawned(cullCount, false, null);

    /// <summary><paramref name="cullSelf"/> goes for the named pools, or for all when there is no list.</summary>
    public void FroceClearDespawned(int cullCount, bool cullSelf, string[]? poolNames)
    {
        // The names limit only cullSelf, not the clearing: with cullSelf true and the list ["A"],
        // pool A gets true and B gets false, but both are cleared.
        foreach ((string name, SpawnPool pool) in _pools)
            pool.FroceClearDespawned(cullCount, cullSelf && (poolNames is null || poolNames.Contains(name)));
    }
}
