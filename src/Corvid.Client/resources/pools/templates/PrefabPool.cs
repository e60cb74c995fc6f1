using Loaders;

namespace PoolSystem;

/// <summary>The instances of one template: those that are out, and those parked for reuse, oldest first. A spawn pool owns it.</summary>
public partial class PrefabPool
{
    public string prefabPoolName = "";

    /// <summary>The template; none once the pool has ended.</summary>
    public Transform? prefab;

    /// <summary>The template's scene object, by which a spawn pool finds the pool of a template.</summary>
    public GameObject? prefabGO;

    public bool limitInstances;
    public int limitAmount = 100;

    /// <summary>At the limit, takes the oldest instance back rather than refusing.</summary>
    public bool limitFIFO;

    private List<Transform> _spawned = [];
    private List<Transform> _despawned = [];
    private readonly AssetRefHolder m_assetRef = new();

    /// <summary>For a pool whose template is set afterwards, followed by <see cref="inspectorInstanceConstructor"/>.</summary>
    public PrefabPool() { }

    public PrefabPool(Transform template) => (prefab, prefabGO) = (template, template.GameObject);

    /// <summary>Set when a spawn pool takes it; none once the pool has ended.</summary>
    public SpawnPool? spawnPool { get; internal set; }

    /// <summary>A copy, oldest first.</summary>
    public List<Transform> spawned => [.. _spawned];

    /// <summary>A copy, oldest parked first.</summary>
    public List<Transform> despawned => [.. _despawned];
    public int totalCount => _spawned.Count + _despawned.Count;

    /// <summary>The game time of the last spawn, preload or request to clear; 0 for never.</summary>
    public float lastSpawnTime { get; private set; }

    /// <summary>Keeps the template's package loaded for as long as the pool lives.</summary>
    public void SetAssetRef(IAssetRef? assetRef) => m_assetRef.assetRef = assetRef;

    /// <summary>Takes the template set on a pool made without one, and starts with empty lists.</summary>
    public void inspectorInstanceConstructor()
    {
        prefabGO = prefab.OrNull()?.GameObject;
        (_spawned, _despawned) = ([], []);
    }

    public bool Contains(Transform instance)
    {
        if (prefabGO is null)
            EngineLog.Info($"SpawnPool {spawnPool.OrNull()?.poolName}: PrefabPool.prefabGO is null");
        return IsOut(instance) || _despawned.Contains(instance);
    }

    public void CaculateLastOperation() => lastSpawnTime = Time.Now;

    /// <summary>Reuses the oldest parked instance, or makes one; null at the limit.</summary>
    public virtual Transform? SpawnInstance(Vector3 position, Quaternion rotation)
    {
        if (limitInstances && limitFIFO && _spawned.Count >= Math.Max(limitAmount, 1))
        {
            Transform oldest = _spawned[0];
            DespawnInstance(oldest);
            Owner.ForgetSpawned(oldest);
        }

        CaculateLastOperation();
        if (_despawned.Count == 0)
            return MakeInstance(position, rotation);

        Transform instance = TakeOldestParked().OrNull()
            ?? throw new InvalidOperationException("Make sure you didn't delete a despawned instance directly.");
        _spawned.Add(instance);
        instance.SetPositionAndRotation(position, rotation);
        Unpark(instance);
        return instance;
    }

    /// <summary>Parks an instance that is out; true when it was taken back.</summary>
    public virtual bool DespawnInstance(Transform instance)
    {
        _spawned.Remove(instance);
        _despawned.Add(instance);
        Park(instance);
        StartCullAbove();
        return true;
    }

    public Transform? SpawnNew() => SpawnNew(Vector3.Zero, Quaternion.Identity);

    /// <summary>Makes an instance, unless the pool is at its limit. The origin and the identity stand for the group's own pose.</summary>
    public Transform? SpawnNew(Vector3 position, Quaternion rotation)
    {
        if (limitInstances && totalCount >= limitAmount)
            return null;

        SpawnPool owner = Owner;
        Transform group = owner.group;
        GameObject instance = owner.InstantiatePrefab(
            prefabGO.OrNull()
                ?? throw new InvalidOperationException(
                    $"SpawnPool {owner.poolName} ({prefabPoolName}): Prefab cannot be null."
                ),
            position == Vector3.Zero ? group.Position : position,
            Quaternion.Angle(rotation, Quaternion.Identity) < 0.1f ? group.Rotation : rotation
        );
        instance.Name += (totalCount + 1).ToString("#000");
        if (!owner.dontReparent)
            SpawnPool.Reparent(instance.Transform, group);
        _spawned.Add(instance.Transform);
        return instance.Transform;
    }

    private SpawnPool Owner =>
        spawnPool is { } owner
            ? owner
            : throw new InvalidOperationException($"PrefabPool {prefabPoolName} is not in a SpawnPool");

    internal bool IsOut(Transform instance) => _spawned.Contains(instance);

    internal void Forget(Transform instance) => _ = _spawned.Remove(instance) || _despawned.Remove(instance);

    protected virtual Transform? MakeInstance(Vector3 position, Quaternion rotation) => SpawnNew(position, rotation);

    protected virtual void Park(Transform instance) => instance.GameObject.SetActive(false);

    protected virtual void Unpark(Transform instance) => instance.GameObject.SetActive(true);

    private Transform TakeOldestParked()
    {
        Transform oldest = _despawned[0];
        _despawned.RemoveAt(0);
        return oldest;
    }
}
