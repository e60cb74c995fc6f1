namespace PoolSystem;

/// <summary>A template pool that hides parked instances by scale, which is cheaper for widgets than deactivating them.</summary>
public sealed class HUDPrefabPool : PrefabPool
{
    public HUDPrefabPool() { }

    public HUDPrefabPool(Transform template)
        : base(template) { }

    protected override Transform? MakeInstance(Vector3 position, Quaternion rotation) => SpawnNew();

    protected override void Park(Transform instance) => instance.LocalScale = Vector3.Zero;

    protected override void Unpark(Transform instance) => instance.LocalScale = Vector3.One;
}
