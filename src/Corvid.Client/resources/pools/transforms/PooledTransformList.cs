using System.Collections;

namespace PoolSystem;

/// <summary>The parked instances of one pool id, oldest first. Above its limit it destroys a few of them at each pass.</summary>
public sealed class PooledTransformList<TKey> : Queue<Transform>
    where TKey : notnull
{
    public TKey poolID;
    public TransformPool<TKey> transformPool;
    public float cullAbove;
    public int cullMaxPerPass;
    public bool deleteSelfWhenEmpty;
    public bool cullingActive;

    /// <summary>The pool's cull delay, from the shared cache of waits.</summary>
    public Wait waitforcull;

    /// <summary>Game time of the last spawn request for this id, whether or not it found an instance.</summary>
    public float useTimestamp;

    /// <summary>Whether an instance was ever taken out of this list.</summary>
    public bool wasused;

    public PooledTransformList(TKey poolID, TransformPool<TKey> transformPool)
    {
        (this.poolID, this.transformPool) = (poolID, transformPool);
        (cullAbove, cullMaxPerPass, deleteSelfWhenEmpty) = (
            transformPool.cullAbove,
            transformPool.cullMaxPerPass,
            transformPool.deleteSelfWhenEmpty
        );
        waitforcull = Yielders.GetWaitForSeconds(transformPool.cullDelay);
    }

    public Transform PopFront()
    {
        wasused = true;
        return Dequeue();
    }

    public void PushBack(Transform node)
    {
        Enqueue(node);
        StartCullAbove();
    }

    public void StartCullAbove()
    {
        if (cullingActive || Count <= cullAbove)
            return;

        cullingActive = true;
        transformPool.RunRoutine(CullDespawned());
    }

    private IEnumerator CullDespawned()
    {
        try
        {
            yield return waitforcull;
            while (Count > cullAbove)
            {
                for (int left = cullMaxPerPass; left > 0 && Count > cullAbove; left--)
                {
                    // One that somebody else destroyed only leaves the queue.
                    Transform oldest = Dequeue();
                    if (oldest.IsAlive())
                        transformPool.DestroyInstance(oldest.GameObject);
                }
                yield return waitforcull;
            }
        }
        finally
        {
            // Also when the routine is stopped, so that the state it leaves is not running.
            cullingActive = false;
        }
        yield return null;
    }
}
