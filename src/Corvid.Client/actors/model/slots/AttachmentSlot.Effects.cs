namespace ActorSystem;

public sealed partial class AttachmentSlot
{
    public delegate void AttachedEffectLoadedDelegate(GameObject obj);

    /// <summary>Gets each of the row's effects once its asset has loaded.</summary>
    public AttachedEffectLoadedDelegate? AttachedEffectLoadedCallback { get; set; }

    /// <summary>Whether a placeholder effect stands in for the piece while its package downloads.</summary>
    public bool enableLoadingEffect { get; set; }

    public void DestroyEffects()
    {
        // TODO(effects): destroy the attached effects.
    }

    public void OnShowDownloadEffect(bool flag)
    {
        // TODO(effects): play or stop the row's placeholder.
    }

    private void AttachEffect(int effectID, Transform point)
    {
        // TODO(effects): show the effect under the point.
    }
}
