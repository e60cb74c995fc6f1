using System.Collections;

namespace PoolSystem;

/// <summary>Keeps objects that code has built, such as entities and effect objects, for reuse: one queue for each pool id.</summary>
public class TransformPool<TKey> : TransformPoolBase
    where TKey : notnull
{
    protected readonly Dictionary<TKey, PooledTransformList<TKey>> freeTransform = [];

    public delegate TClass CreateHandler<out TClass>(TKey key);

    /// <summary>How many instances are parked.</summary>
    public int TransformCount() => freeTransform.Values.Sum(list => list.Count);

    /// <summary>Reuses the oldest parked instance of an id, or else has one built; null when there is no way to.</summary>
    public virtual TClass? Spawn<TClass>(TKey key, CreateHandler<TClass>? create)
        where TClass : Component, IPoolableBehaviour<TKey>
    {
        if (GetPooledTransform(key) is { } node && node.GetComponent<TClass>() is { } reused)
        {
            OnRespawnTransform(node);
            reused.OnRespawn();
            return reused;
        }
        if (create is null)
            return null;

        TClass built = create(key);
        built.poolID = key;
        return built;
    }

    public void Despawn<TClass>(TClass instance)
        where TClass : Component, IPoolableBehaviour<TKey>
    {
        instance.OnRecycle();
        _FreeBehaviour(instance.poolID, instance.Transform);
    }

    /// <summary>It stays active, under the pool, until the delay in game time has passed.</summary>
    public void Despawn<TClass>(TClass instance, float delay)
        where TClass : Component, IPoolableBehaviour<TKey>
    {
        instance.Transform.Parent = TRPoolTransform;
        RunRoutine(DelayDespawn(instance, delay));
    }

    /// <summary>Takes out the oldest parked instance of an id and activates it.</summary>
    public Transform? GetPooledTransform(TKey key)
    {
        if (!freeTransform.TryGetValue(key, out PooledTransformList<TKey>? list))
            return null;

        list.useTimestamp = Time.Now;
        if (list.Count == 0)
            return null;

        Transform node = list.PopFront();
        if (!node.IsAlive())
        {
            EngineLog.Error($"TransformPoolBase:GetPooledTransform {key} pooledTransform is already deleted");
            return null;
        }

        node.GameObject.SetActive(true);
        return node;
    }

    /// <summary>Parks a node without telling its component.</summary>
    public void _FreeBehaviour(TKey key, Transform node)
    {
        node.Parent = TRPoolTransform;
        node.GameObject.SetActive(false);
        if (!freeTransform.TryGetValue(key, out PooledTransformList<TKey>? list))
            freeTransform[key] = list = CreateList(key);
        list.PushBack(node);
        StartCullAbove();
    }

    /// <summary>Once there are more lists than <see cref="TransformPoolBase.removePoolAbove"/>, drops the empty ones that allow it, at each interval.</summary>
    public void StartCullAbove()
    {
        if (cullingActive || freeTransform.Count <= removePoolAbove)
            return;

        cullingActive = true;
        RunRoutine(RemoveEmptyLists());
    }

    public virtual PooledTransformList<TKey> CreateList(TKey key) => new(key, this);

    public virtual void OnRespawnTransform(Transform node) => TransformUtil.Reset(node);

    /// <summary>Forgets an id's list, and leaves its instances where they are.</summary>
    public void RemovePool(TKey key) => freeTransform.Remove(key);

    /// <summary>Destroys every parked instance.</summary>
    public void ClearTransform()
    {
        foreach (PooledTransformList<TKey> list in freeTransform.Values)
        {
            while (list.TryDequeue(out Transform? node))
            {
                if (node.IsAlive())
                    DestroyInstance(node.GameObject);
            }
        }
        freeTransform.Clear();
    }

    private IEnumerator DelayDespawn<TClass>(TClass instance, float delay)
        where TClass : Component, IPoolableBehaviour<TKey>
    {
        yield return Wait.Seconds(delay);
        if (instance.IsAlive())
            Despawn(instance);
    }

    private IEnumerator RemoveEmptyLists()
    {
        try
        {
            while (freeTransform.Count > removePoolAbove)
            {
                foreach (
                    PooledTransformList<TKey> list in freeTransform
                        .Values.Where(each => each.Count == 0 && each.deleteSelfWhenEmpty)
                        .ToList()
                )
                    RemovePool(list.poolID);
                yield return waitforsec;
            }
        }
        finally
        {
            cullingActive = false;
        }
    }
}
