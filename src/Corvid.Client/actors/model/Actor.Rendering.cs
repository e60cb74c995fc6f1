/*
 * Applies shadow, layer, renderer and effect settings to the actor's own model and passes them on
 * to the mount actor while that is alive. The shadow flags, layer and effect quality are also kept
 * here, because the load callbacks hand them through SetupSlot to a body or part that arrives
 * later.
 */
namespace ActorSystem;

public partial class Actor
{
    public bool mCastShadow { get; private set; }
    public bool mRecvShadow { get; private set; }
    private int mMaskLayer;
    private int m_rendererLOD = -1;

    public int MaskLayer => mMaskLayer;
    public EffectQuality mEffectQaulity { get; private set; }

    public int rendererLOD
    {
        get => m_rendererLOD;
        set => modelBuilder.m_rendererLOD = m_rendererLOD = value;
    }

    /// <summary>The layer that pieces get when they arrive, to go with the shadow flags.</summary>
    private int SceneLayer => mCastShadow ? SceneDefault.LAYER_SHADOWCAST : Layers.Default;

    public void EnableShadow(bool cast, bool recv)
    {
        (mCastShadow, mRecvShadow) = (cast, recv);
        modelBuilder.EnableShadow(cast, recv);
        // Has to follow the assignment of the flags, since SceneLayer reads mCastShadow. It
        // replaces a layer given earlier through SetLayerMask.
        mMaskLayer = SceneLayer;
        mMountActor.OrNull()?.EnableShadow(cast, recv);
    }

    /// <summary>Switches shadows off until <see cref="ResumeShadow"/>.</summary>
    public void DisableShadow()
    {
        // The stored flags are left alone, so that ResumeShadow can bring back the same pair.
        modelBuilder.EnableShadow(false, false);
        mMountActor.OrNull()?.EnableShadow(false, false);
    }

    public void ResumeShadow()
    {
        modelBuilder.EnableShadow(mCastShadow, mRecvShadow);
        mMountActor.OrNull()?.EnableShadow(mCastShadow, mRecvShadow);
    }

    public void SetLayerMask(int layer)
    {
        if (MaskLayer == layer)
            return;

        mMaskLayer = layer;
        modelBuilder.SetMaskLayer(layer);
        mMountActor.OrNull()?.SetLayerMask(layer);
    }

    public void SetRendererEnable(bool enable)
    {
        modelBuilder.SetRendererEnable(enable);
        mMountActor.OrNull()?.SetRendererEnable(enable);
    }

    public void ShowEffect(EffectQuality quality)
    {
        mEffectQaulity = quality;
        modelBuilder.ShowEffect(quality);
        mMountActor.OrNull()?.ShowEffect(quality);
    }
}
