using CorvidEngine.Rendering;

namespace SceneRender;

/// <summary>A mesh that shows the shadow texture with a material of its own. It is drawn only while the shadow is on.</summary>
[Requires(typeof(MeshRenderer))]
public sealed class ShadowReceiver : Behaviour
{
    private int mIndex = -1;

    public void EnableShadow(RenderTexture texture) => Show(texture);

    public void DisableShadow() => Show(null);

    protected override void OnCreated()
    {
        GetComponent<MeshRenderer>().OrNull()?.Enabled = false;
        mIndex = ShadowMgr.Instance.OrNull()?.AddReceiver(this) ?? -1;
    }

    protected override void OnDestroyed() => ShadowMgr.Instance.OrNull()?.RemoveReceiver(mIndex);

    private void Show(RenderTexture? texture)
    {
        if (GetComponent<MeshRenderer>().OrNull() is not { } renderer)
            return;

        renderer.Enabled = texture.IsAlive();
        renderer.Material.OrNull()?.SetTexture(ShadowMgr.ShadowTexture, texture);
    }
}
