using CorvidEngine.Rendering;

namespace SceneRender;

/// <summary>A mesh that shows the shadow texture with a material of its own. It is drawn only while the shadow is on.</summary>
[Requires(typeof(MeshRenderer))]
public sealed class ShadowReceiver : Behaviour
{
    private MeshRenderer? mMeshRenderer;
    private Projector? mProjector;
    private bool mEnable;
    private int mIndex = -1;

    /// <summary>The projector whose texture it shows, while it shows one.</summary>
    public Projector? projector => mProjector;

    public void EnableShadow(RenderTexture texture, Projector? projector)
    {
        (mEnable, mProjector) = (true, projector);
        Show(texture);
    }

    public void DisableShadow()
    {
        (mEnable, mProjector) = (false, null);
        Show(null);
    }

    protected override void OnCreated()
    {
        mMeshRenderer = GetComponent<MeshRenderer>();
        mMeshRenderer.OrNull()?.Enabled = false;
        mIndex = ShadowMgr.Instance.OrNull()?.AddReceiver(this) ?? -1;
    }

    protected override void OnDestroyed() => ShadowMgr.Instance.OrNull()?.RemoveReceiver(mIndex);

    private void Show(RenderTexture? texture)
    {
        if (mMeshRenderer.OrNull() is not { } renderer)
            return;

        renderer.Enabled = texture.IsAlive();
        renderer.Material.OrNull()?.SetTexture(ShadowMgr.ShadowTexture, texture);
    }
}
