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

    /// <summary>
    /// Runs on the pool's own component, or on the shared runner while the pool's object is inactive, so that a parked
    /// pool still culls and still ends its delayed releases.
    /// </summary>
    internal Routine RunRoutine(IEnumerator steps) =>
        IsActiveAndEnabled ? StartRoutine(steps) : CoroutineRunner.StartCoroutine(steps);

    protected override void OnCreated()
    {
        TRPoolTransform = TRPoolTransform.OrNull() ?? Transform;
        waitforsec = Wait.Seconds(removePoolInterval);
    }
}
