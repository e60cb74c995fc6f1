using System.Diagnostics.CodeAnalysis;
using CorvidEngine.UI;

namespace PoolSystem;

/// <summary>A named set of template pools, placed in a scene and found through <see cref="PoolManager"/>.</summary>
public sealed partial class SpawnPool : Behaviour
{
    /// <summary>Empty takes the name of its object.</summary>
    public string poolName = "";

    public PrefabPoolConfig prefabPoolConfig = new();
    public PrefabPoolType prefabPoolType;
    public PooledAssetType pooledAssetType;

    /// <summary>Leaves new and parked instances where they are, rather than under <see cref="group"/>.</summary>
    public bool dontReparent;

    /// <summary>Keeps the instances under an inactive child.</summary>
    public bool inActiveRoot;

    /// <summary>Keeps the spawn pool across scene changes.</summary>
    public bool _dontDestroyOnLoad;

    /// <summary>Spares it from the release of old template pools.</summary>
    public bool dontGC;

    public bool logMessages;

    /// <summary>Whether it leaves the registry when it is destroyed.</summary>
    public bool needRemove = true;

    private readonly List<PrefabPool> _prefabPools = [];
    private readonly PrefabsDict prefabs = [];

    // Every instance handed out by Spawn and not yet taken back, in spawn order.
    private readonly List<Transform> _spawned = [];

    public bool dontDestroyOnLoad
    {
        get => _dontDestroyOnLoad;
        set => _dontDestroyOnLoad = value;
    }

    /// <summary>The parent of the instances.</summary>
    public Transform group { get; private set; } = null!;

    public Func<Transform, PrefabPool>? prefabPoolCreator { get; set; }
    public Func<SpawnPool, Component, PooledAsset>? pooledAssetCreator { get; set; }

    /// <summary>An extra wait before each cull pass; null for one frame.</summary>
    public Wait? cullInstanceWait { get; private set; }

    public IReadOnlyList<PrefabPool> PrefabPools => _prefabPools;

    /// <summary>How many instances are out.</summary>
    public int Count => _spawned.Count;

    public void SetupPrefabPool(PrefabPool prefabPool) => prefabPoolConfig.SetupPrefabPool(prefabPool);

    /// <summary>Adds a template pool, which must have a name, and preloads it.</summary>
    public void CreatePrefabPool(PrefabPool prefabPool)
    {
        (string name, Transform? template) = (prefabPool.prefabPoolName, prefabPool.prefab.OrNull());
        if (string.IsNullOrEmpty(name))
            throw new ArgumentException("prefabPool.prefabPoolName is empty");
        if (template is not null && GetPrefabPool(template) is not null)
            throw new ArgumentException(
                $"Prefab '{template}' is already in  SpawnPool '{poolName}'. Prefabs can be in more than 1 SpawnPool but cannot be in the same SpawnPool twice."
            );

        // A pool without a template joins, and its preload reports the missing template.
        if (template is not null && !prefabs.TryAdd(name, template))
        {
            EngineLog.Error(
                $"{name} {template.Name} {template.InstanceId} {prefabs[name].Name} {prefabs[name].InstanceId}"
            );
            throw new ArgumentException($"SpawnPool {poolName}: the name '{name}' is taken.");
        }

        prefabPool.spawnPool = this;
        _prefabPools.Add(prefabPool);
        if (prefabPool.preloaded)
            return;

        if (logMessages)
            EngineLog.Info(
                $"SpawnPool {poolName}: Preloading {prefabPool.preloadAmount} {prefabPool.prefab.OrNull()?.Name}"
            );
        prefabPool.PreloadInstances();
    }

    public void RemovePrefabPool(PrefabPool prefabPool)
    {
        prefabs.Remove(prefabPool.prefabPoolName);
        _prefabPools.Remove(prefabPool);
    }

    public PrefabPool? GetPrefabPool(Transform prefab)
    {
        foreach (PrefabPool pool in _prefabPools)
        {
            if (pool.prefabGO is { } template && template == prefab.GameObject)
                return pool;
        }
        return null;
    }

    /// <summary>The first template pool of that exact name.</summary>
    public PrefabPool? GetPrefabPool(string name)
    {
        foreach (PrefabPool pool in _prefabPools)
        {
            if (pool.prefabPoolName == name)
                return pool;
        }
        return null;
    }

    public Transform? GetPrefab(string name) => prefabs.GetValueOrDefault(name);

    public bool GetPrefab(string name, [NotNullWhen(true)] out Transform? prefab) =>
        prefabs.TryGetValue(name, out prefab);

    public Transform? Spawn(Transform prefab, Transform? parent = null) =>
        Spawn(prefab, Vector3.Zero, Quaternion.Identity, parent);

    /// <summary>Null when the template's pool is at its limit.</summary>
    public Transform? Spawn(Transform prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        PrefabPool pool = GetPrefabPool(prefab)
            ?? throw new ArgumentException($"prefab {prefab.Name} is not in any pool");
        if (pool.SpawnInstance(position, rotation).OrNull() is not { } instance)
            return null;

        if (parent.IsAlive())
            Reparent(instance, parent);
        _spawned.Add(instance);
        return instance;
    }

    public void Despawn(Transform instance, Transform parent)
    {
        Reparent(instance, parent);
        Despawn(instance);
    }

    public void Despawn(Transform instance)
    {
        if (FindOwner(instance) is not { } pool)
            return;

        if (!pool.IsOut(instance))
            EngineLog.Error(AlreadyDespawned(instance));
        else if (pool.DespawnInstance(instance))
            _spawned.Remove(instance);
        else
            EngineLog.Error($"SpawnPool {poolName}: {instance.Name} not found in SpawnPool");
    }

    /// <summary>Forgets an instance that is being destroyed from outside.</summary>
    public void RemoveFromSpawned(Transform instance)
    {
        if (FindOwner(instance) is not { } pool)
            return;

        if (!pool.IsOut(instance))
            EngineLog.Warning(AlreadyDespawned(instance));
        pool.Forget(instance);
        _spawned.Remove(instance);
    }

    public GameObject InstantiatePrefab(GameObject prefab, Vector3 position, Quaternion rotation) =>
        InstanceHandler.InstantiateDelegates(prefab, position, rotation);

    public void DestroyInstance(GameObject instance) => InstanceHandler.DestroyDelegates(instance);

    // A widget's place is relative to its parent by nature, so it keeps its local values.
    internal static void Reparent(Transform instance, Transform parent) =>
        instance.SetParent(parent, keepWorldPose: instance is not RectTransform);

    protected override void OnCreated()
    {
        if (_dontDestroyOnLoad)
            GameObject.KeepAcrossScenes();

        group = Transform;
        if (inActiveRoot)
        {
            group = new GameObject(Name + "_root").Transform;
            group.GameObject.SetActive(false);
            group.SetParent(Transform);
        }

        if (poolName.Length == 0)
            poolName = group.Name.Replace("Pool", "").Replace("(Clone)", "");
        if (logMessages)
            EngineLog.Info($"SpawnPool {poolName}: Initializing..");
        prefabPoolCreator = SpawnPoolCreator.GetPrefabPoolCreator(prefabPoolType);
        pooledAssetCreator = SpawnPoolCreator.GetPooledAssetCreator(pooledAssetType);
        PoolManager.Pools.Add(this);
    }

    protected override void OnDestroyed()
    {
        if (logMessages)
            EngineLog.Info($"SpawnPool {poolName}: Destroying...");
        if (needRemove)
            PoolManager.Pools.Remove(this);
        StopAllRoutines();
        _spawned.Clear();
        _prefabPools.ForEach(pool => pool.SelfDestruct());
        _prefabPools.Clear();
        prefabs.Clear();
    }

    private PrefabPool? FindOwner(Transform instance)
    {
        foreach (PrefabPool pool in _prefabPools)
        {
            if (pool.Contains(instance))
                return pool;
        }

        // A dying spawn pool has let go of all its instances already.
        if (IsActiveAndEnabled || _prefabPools.Count > 0)
            EngineLog.Error($"SpawnPool {poolName}: {instance.Name} not found in SpawnPool");
        return null;
    }

    // A template pool that takes back its oldest instance to make room tells its spawn pool here.
    internal void ForgetSpawned(Transform instance) => _spawned.Remove(instance);

    private string AlreadyDespawned(Transform instance) =>
        $"SpawnPool {poolName}: {instance.Name} has already been despawned. You cannot despawn something more than once!";
}
