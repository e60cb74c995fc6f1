namespace ActorSystem;

public partial class Actor
{
    public bool mCastShadow { get; private set; }
    public bool mRecvShadow { get; private set; }
    public int MaskLayer { get; private set; }
    public EffectQuality mEffectQaulity { get; private set; }

    public int rendererLOD
    {
        get;
        set => modelBuilder.m_rendererLOD = field = value;
    } = -1;

    /// <summary>The layer that pieces get when they arrive, to go with the shadow flags.</summary>
    private int SceneLayer => mCastShadow ? SceneDefault.LAYER_SHADOWCAST : Layers.Default;

    public void EnableShadow(bool cast, bool recv)
    {
        (mCastShadow, mRecvShadow) = (cast, recv);
        modelBuilder.EnableShadow(cast, recv);
        MaskLayer = SceneLayer;
        mMountActor.OrNull()?.EnableShadow(cast, recv);
    }

    /// <summary>Switches shadows off until <see cref="ResumeShadow"/>.</summary>
    public void DisableShadow()
    {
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

        MaskLayer = layer;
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
