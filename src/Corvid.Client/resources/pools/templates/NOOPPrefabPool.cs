namespace PoolSystem;

/// <summary>A template pool whose parked instances stay active; their owner hides them in its own way.</summary>
public class NOOPPrefabPool(Transform template) : PrefabPool(template)
{
    protected override void Park(Transform instance) { }
}
