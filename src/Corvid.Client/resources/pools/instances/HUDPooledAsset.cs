namespace PoolSystem;

/// <summary>A pooled widget, which hides by scale rather than by being deactivated.</summary>
public class HUDPooledAsset : PooledAsset
{
    public bool IsShown => Transform.LocalScale != Vector3.Zero;

    public override void Respawn()
    {
        base.Respawn();
        SelfSetScale(Vector3.One);
    }

    public override void Despawn()
    {
        base.Despawn();
        SelfSetScale(Vector3.Zero);
    }

    public override void SetVisible(bool visible) => SelfSetScale(visible ? Vector3.One : Vector3.Zero);
}
