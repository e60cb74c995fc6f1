using GameEffects;

namespace ActorSystem;

/// <summary>An effect that a template keeps on one of its transforms.</summary>
public sealed class HangEffect
{
    public EffectQuality _quality;
    public int _effectID;
    public Transform? _hangPosition;

    private int _handle;

    public void PlayEffect(int layer)
    {
        GameEffectMgr effects = GameEffectMgr.Instance;
        if (effects.FindEffect(_handle, out _) || effects.PlayEffect(_effectID, LODLevel: 1, layer) is not { } effect)
            return;

        _handle = effect.Handle;
        effect.Transform.SetParent(_hangPosition, keepWorldPose: false);
    }

    public void DestroyEffect()
    {
        if (GameEffectMgr.hasInstance)
            GameEffectMgr.Instance.StopEffect(_handle);
        _handle = 0;
    }
}
