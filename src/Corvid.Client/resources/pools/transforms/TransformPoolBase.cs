using System.Collections;

namespace PoolSystem;

/// <summary>The settings of a transform pool.</summary>
public abstract class TransformPoolBase : Behaviour
{
    /// <summary>The parent of parked instances; its own transform unless another is given.</summary>
    public Transform? TRPoolTransform;

    /// <summary>How many instances of one id may stay parked.</summary>
    public int cullAbove = 8;

    /// <summary>Seconds between two cull passes.</summary>
    public int cullDelay = 30;

    public int cullMaxPerPass = 2;

    /// <summary>Whether a new list may be dropped while it is empty, once there are more than <see cref="removePoolAbove"/> lists.</summary>
    public bool deleteSelfWhenEmpty = true;

    public float removePoolAbove = 32;

    /// <summary>Seconds between two passes over the lists.</summary>
    public float removePoolInterval = 1;

    /// <summary>The pass over the lists is running.</summary>
    public bool cullingActive;

    public Wait waitforsec = Wait.Seconds(1);

    public void DestroyInstance(GameObject instance) => Destroy(instance);

    public GameObject CreateInstance(GameObject original) => Instantiate(original);

    private readonly List<Routine> _routines = [];

    /// <summary>
    /// Runs a cull, a pass over the lists or a delayed release on the shared runner, so that it goes on while the
    /// pool's object is inactive or is switched off meanwhile; a pool that is destroyed stops its own.
    /// </summary>
    internal Routine RunRoutine(IEnumerator steps)
    {
        _routines.RemoveAll(routine => routine.IsDone);
        Routine started = CoroutineRunner.StartCoroutine(steps);
        _routines.Add(started);
        return started;
    }

    protected override void OnCreated()
    {
        TRPoolTransform = TRPoolTransform.OrNull() ?? Transform;
        waitforsec = Wait.Seconds(removePoolInterval);
    }

    protected override void OnDestroyed()
    {
        foreach (Routine routine in _routines.ToList())
            routine.Stop();
        _routines.Clear();
        base.OnDestroyed();
    }
}
