using GameEffects;

namespace GameLogic;

/// <summary>An effect that serves an entity as its body. It is held weakly, as the effect manager may end it first.</summary>
internal sealed class BodyEffect
{
    private EffectPtr _effect = EffectPtr.emptyptr;

    /// <summary>Plays an effect under a node, in place of the last.</summary>
    public void Play(
        int id,
        Transform parent,
        byte detail = 0,
        int layer = 0,
        eParticleLifeEndEvent atEnd = eParticleLifeEndEvent.eDestroy
    )
    {
        Destroy();
        if (GameEffectMgr.Instance.PlayEffect(id, detail, layer, atEnd) is not { } effect)
            return;
        effect.Transform.SetParent(parent, keepWorldPose: false);
        _effect = effect.ThisWeakPtr;
    }

    /// <summary>Plays an effect that lasts for as long as its entity.</summary>
    public void PlayOn(Creature owner, int id) =>
        Play(id, owner.Transform, owner.EffectLODLevel, owner.GameObject.Layer, eParticleLifeEndEvent.eNone);

    /// <summary>Leaves it where it is to die away, under another node than its entity's.</summary>
    public void LetGo(Transform? parent)
    {
        if (Take() is not { } effect)
            return;
        effect.particleLifeEndEventType = eParticleLifeEndEvent.eDestroy;
        effect.Transform.SetParent(parent.OrNull() ?? GameEffectMgr.Root);
        effect.RequestSleep(detaching: true);
    }

    public void Destroy() => Take().OrNull()?.DestroyEffect();

    private EffectObjectBase? Take()
    {
        EffectObjectBase? effect = _effect.IsVaildSafe ? _effect.Object : null;
        _effect = EffectPtr.emptyptr;
        return effect;
    }
}
