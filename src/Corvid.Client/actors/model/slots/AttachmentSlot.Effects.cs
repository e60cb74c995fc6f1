/*
 * Runs the effects that a row attaches to its piece, and a placeholder effect that
 * OnShowDownloadEffect switches on and off. RefreshRendererProperty starts the first kind through
 * AttachEffect, and weak pointers track them until DestroyEffects. The placeholder is tracked by
 * its handle, where 0 means none, and DestroyLoaded stops it.
 */
using Common;
using GameEffects;

namespace ActorSystem;

public partial class AttachmentSlot
{
    private bool IsShownInInterface =>
        m_RendererLayer == SceneDefault.LAYER_3DGUI
        || m_RendererLayer == SceneDefault.LAYER_UI3D_SHOWCASE0
        || m_RendererLayer == SceneDefault.LAYER_UI3D_SHOWCASE1
        || m_RendererLayer == SceneDefault.LAYER_UI3D_SHOWCASE3;

    public void DestroyEffects()
    {
        if (attachedEffects is null)
            return;

        foreach (EffectPtr effect in attachedEffects)
        {
            if (effect.IsVaild)
                effect.Object.DestroyEffect();
        }
        attachedEffects.Clear();
        attachedEffects = null;
    }

    public void OnShowDownloadEffect(bool flag)
    {
        // This reads as flag == (handle > 0), so asking for the present state does nothing: true
        // with handle 7 returns, true with handle 0 goes on.
        if (!GameEffectMgr.hasInstance || flag == m_loadingEffectHandle > 0)
            return;
        if (!flag)
        {
            GameEffectMgr.Instance.StopEffect(m_loadingEffectHandle);
            m_loadingEffectHandle = 0;
            return;
        }

        List<int>? placeholder = IsShownInInterface
            ? attachmentConfig?.GetGUIPlaceHolder()
            : attachmentConfig?.GetScenePlaceHolder();
        // Only the first ID is played; with a null or empty list the handle stays 0, so a later
        // call tries again.
        if (
            placeholder is [int effectID, ..]
            && GameEffectMgr.Instance.PlayEffect(effectID, (byte)GameEffectMgr.DefaultEffectLODLevel, m_RendererLayer)
                is { } effect
        )
        {
            m_loadingEffectHandle = effect.Handle;
            // Hangs on the builder, since the slot may have no piece yet.
            effect.Transform.SetParent(mModelBuilder.OrNull()?.Transform, keepWorldPose: false);
        }
    }

    private void AttachEffect(int effectID, Transform point)
    {
        if (
            GameEffectMgr.Instance.ShowEffect(effectID, (byte)GameEffectMgr.DefaultEffectLODLevel, m_RendererLayer)
            is not { } effect
        )
            return;

        effect.Transform.SetParent(point, keepWorldPose: false);
        (attachedEffects ??= []).Add(effect.ThisWeakPtr);
        effect.onAssetLoadFinishAction = OnAttachedEffectLoaded;
    }

    public void OnAttachedEffectLoaded(object obj) => AttachedEffectLoadedCallback?.Invoke(obj);
}
