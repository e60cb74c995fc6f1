using System.Collections;

namespace PoolSystem;

public partial class PrefabPool
{
    /// <summary>Whether parked instances are destroyed, a few at a time, while the pool holds more than <see cref="cullAbove"/> in all.</summary>
    public bool cullDespawned;

    public int cullAbove = 50;

    /// <summary>Seconds between two passes.</summary>
    public int cullDelay = 60;

    public int cullMaxPerPass = 5;

    /// <summary>Whether it may be cleared on request, and removes itself once it holds nothing.</summary>
    public bool cullSelfWhenEmpty;

    private Routine? cullingCoroutine;

    /// <summary>The wait of <see cref="cullDelay"/> seconds between two passes; made by <see cref="Init"/>.</summary>
    public Wait? cullInstanceWait { get; private set; }

    public bool cullingActive => cullingCoroutine is { IsDone: false };

    /// <summary>True once it has ended, for good.</summary>
    public bool cleanuped { get; private set; }

    private bool HasSurplus => _despawned.Count > 0 && totalCount > cullAbove;

    public void SetCullDelayTime(int seconds)
    {
        cullDelay = seconds;
        Init();
    }

    /// <summary>Takes the wait between two passes from the shared cache, in whole seconds.</summary>
    public void Init() => cullInstanceWait = Yielders.GetWaitForSeconds(cullDelay);

    public void StartCullAbove()
    {
        if (!cullingActive && cullDespawned && totalCount > cullAbove && spawnPool is not null)
            cullingCoroutine = SpawnPool.RunRoutine(CullDespawned());
    }

    public void ReStartCullAbove()
    {
        StopCulling();
        StartCullAbove();
    }

    /// <summary>Destroys the parked instances: at once for a negative count, else that many and one more now, and one in each later frame.</summary>
    public void ClearDespawned(int cullCount)
    {
        CaculateLastOperation();
        if (!cullSelfWhenEmpty || cleanuped)
            return;

        StopCulling();
        if (cullCount < 0)
            DOClearDespawnedImmediate();
        else
            cullingCoroutine = SpawnPool.RunRoutine(ClearOverTime(cullCount));
    }

    public void DOClearDespawnedImmediate()
    {
        while (HasSurplus)
            ClearOldest();
        CleanUpWhenEmpty();
    }

    /// <summary>Leaves its spawn pool and lets its package go. Its instances are not destroyed.</summary>
    public void SelfCleanup()
    {
        if (!BeginEnd())
            return;

        if (spawnPool is { } owner)
            owner.RemovePrefabPool(this);
        LetGo();
    }

    /// <summary>Destroys all its instances and lets its package go, because its spawn pool is going.</summary>
    public void SelfDestruct()
    {
        if (!BeginEnd())
            return;

        if (spawnPool is { } owner)
        {
            foreach (Transform instance in (List<Transform>)[.. _despawned, .. _spawned])
            {
                if (instance.IsAlive())
                    owner.DestroyInstance(instance.GameObject);
            }
        }
        LetGo();
    }

    protected void StopCulling() => cullingCoroutine?.Stop();

    private IEnumerator CullDespawned()
    {
        while (true)
        {
            yield return Owner.cullInstanceWait;
            yield return cullInstanceWait ??= Yielders.GetWaitForSeconds(cullDelay);
            if (totalCount <= cullAbove)
                break;

            for (int left = cullMaxPerPass; left > 0 && HasSurplus; left--)
            {
                if (!DestroyOldestParked())
                    EngineLog.Error($"Inst already Destroy {prefabPoolName}");
            }
        }
        CleanUpWhenEmpty();
    }

    private IEnumerator ClearOverTime(int inFirstFrame)
    {
        for (int cleared = 1; HasSurplus; cleared++)
        {
            ClearOldest();
            if (cleared > inFirstFrame)
                yield return Wait.EndOfFrame;
        }
        CleanUpWhenEmpty();
    }

    private void ClearOldest()
    {
        if (!DestroyOldestParked())
            EngineLog.Warning($"PrefabPool {prefabPoolName} inst has destroy");
    }

    /// <summary>False when someone else had destroyed it.</summary>
    private bool DestroyOldestParked()
    {
        Transform instance = TakeOldestParked();
        // Asked before destroying, since a destruction function may take it at once.
        bool alive = instance.IsAlive();
        if (alive)
            Owner.DestroyInstance(instance.GameObject);
        return alive;
    }

    private void CleanUpWhenEmpty()
    {
        if (cullSelfWhenEmpty && totalCount == 0)
            SelfCleanup();
    }

    private bool BeginEnd()
    {
        if (cleanuped)
        {
            EngineLog.Error($"prefabPool {prefabPoolName} already cleanup");
            return false;
        }

        cleanuped = true;
        StopCulling();
        return true;
    }

    // An ended pool holds no instance, spawn pool, template or package reference.
    private void LetGo()
    {
        _spawned.Clear();
        _despawned.Clear();
        (spawnPool, prefab, prefabGO) = (null, null, null);
        m_assetRef.Dispose();
    }
}
