namespace PoolSystem;

/// <summary>A template pool whose parked instances stay active; their owner hides them in its own way.</summary>
public class NOOPPrefabPool : PrefabPool
{
    public NOOPPrefabPool() { }

    public NOOPPrefabPool(Transform template)
        : base(template) { }

    protected override void Park(Transform instance) { }
}
