using System.Collections;

namespace PoolSystem;

/// <summary>The parked instances of one pool id, oldest first. Above its limit it destroys a few of them at each pass.</summary>
public sealed class PooledTransformList<TKey>(TKey key, TransformPoolBase transformPool) : Queue<Transform>
{
    private Routine? _culling;

    public TKey poolID => key;
    public int cullAbove { get; set; } = transformPool.cullAbove;
    public int cullMaxPerPass { get; set; } = transformPool.cullMaxPerPass;
    public bool cullingActive => _culling is { IsDone: false };

    public Transform PopFront() => Dequeue();

    public void PushBack(Transform node)
    {
        Enqueue(node);
        StartCullAbove();
    }

    public void StartCullAbove()
    {
        if (!cullingActive && Count > cullAbove && transformPool.IsActiveAndEnabled)
            _culling = transformPool.StartRoutine(CullDespawned());
    }

    private IEnumerator CullDespawned()
    {
        Wait waitforcull = Yielders.GetWaitForSeconds(transformPool.cullDelay);
        yield return waitforcull;
        while (Count > cullAbove)
        {
            for (int left = cullMaxPerPass; left > 0 && Count > cullAbove; left--)
                transformPool.DestroyInstance(PopFront().GameObject);
            yield return waitforcull;
        }
    }
}
