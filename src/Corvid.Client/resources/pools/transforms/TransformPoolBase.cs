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

    /// <summary>Whether empty lists are dropped once there are more than <see cref="removePoolAbove"/> lists.</summary>
    public bool deleteSelfWhenEmpty = true;

    public int removePoolAbove = 32;

    public void DestroyInstance(GameObject instance) => Destroy(instance);

    public GameObject CreateInstance(GameObject original) => Instantiate(original);

    protected override void OnCreated() => TRPoolTransform = TRPoolTransform.OrNull() ?? Transform;
}
