using GameEffects;

namespace ActorSystem;

/// <summary>An effect that a template keeps on one of its transforms.</summary>
public sealed class HangEffect
{
    public EffectQuality _quality;
    public int _effectID;
    public Transform? _hangPosition;
    public EffectObject? _effectObj;

    // Effect objects are pooled: once the held one has ended it may be playing for someone else, under a new handle.
    private int _handle;

    private bool IsHeld => _effectObj.IsAlive() && !_effectObj.IsDead && _effectObj.Handle == _handle;

    public void PlayEffect(int layer)
    {
        if (IsHeld || GameEffectMgr.Instance.PlayEffect(_effectID, LODLevel: 1, layer) is not { } effect)
            return;

        (_effectObj, _handle) = (effect, effect.Handle);
        effect.Transform.SetParent(_hangPosition, keepWorldPose: false);
    }

    public void DestroyEffect()
    {
        if (IsHeld)
        {
            if (GameEffectMgr.hasInstance)
                GameEffectMgr.Instance.ClearEffectHandle(_handle);
            _effectObj!.DeleteSelf();
        }
        (_effectObj, _handle) = (null, 0);
    }
}
