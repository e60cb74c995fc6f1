using GameEffects;
using GameLogic;

namespace GameState.Effect;

/// <summary>
/// Keeps an effect on the creature, such as a buff's aura. After a hard point name with a "#" in it, the effect follows
/// that point's position without turning with it.
/// </summary>
public sealed class StateEffectPlayEffect(string slot, int effectID, string? hardPoint) : StateEffectBase
{
    public int mEffectID = effectID;
    public string? mHPName = hardPoint;
    public string mSlotID = slot;
    public EffectPtr mEffectPtr = EffectPtr.emptyptr;

    /// <summary>The hard point whose position the effect follows, after a "#" in its name.</summary>
    public Transform? mFollowTransform;

    public override string slotID => mSlotID;

    /// <summary>The attach path that moves the effect, in place of a hard point.</summary>
    public string? mBallistics { get; init; }
    public int mLayerIndex { get; init; }

    /// <summary>The name by which skills find the effect on this creature.</summary>
    public string? mEffect_guid { get; init; }

    public override void OnStart(Creature c)
    {
        if (GameEffectMgr.Instance.PlayEffect(mEffectID, c.EffectLODLevel) is not { } effect)
            return;

        base.OnStart(c);
        if (mBallistics is null)
            Hang(effect.Transform);
        else
            EffectMoveCreator.CreateAttach(effect, c, mBallistics, mLayerIndex).OrNull()?.Run();
        GameEffectMgr.ApplyLocalTransform(mEffectID, effect.Transform);
        if (mEffect_guid is not null)
            effect.userID = GameEffectMgr.MarkGUID(c, mEffect_guid, mLayerIndex);
        mEffectPtr = effect.ThisWeakPtr;
    }

    public override StateUpdateFlag OnUpdate()
    {
        if (mFollowTransform.IsAlive() && mEffectPtr.IsVaildSafe)
            mEffectPtr.Object.Transform.Position = mFollowTransform.Position;
        return StateUpdateFlag.eRunning;
    }

    public override void OnStop()
    {
        if (Release() is { } effect)
        {
            if (effect.SleepDelay > 0f)
            {
                effect.SetAnimatorState(0, trigger: true);
                effect.RequestSleepDelay(effect.SleepDelay, detaching: true);
            }
            else
            {
                effect.RequestSleep(detaching: false);
            }
        }
        base.OnStop();
    }

    public override void OnRemove()
    {
        OnMask(false);
        Release().OrNull()?.DestroyEffect();
    }

    public override void OnMask(bool value)
    {
        if (value == mIsMask)
            return;

        mIsMask = value;
        if (mEffectPtr.IsVaildSafe)
            mEffectPtr.Object.SetHidden(value);
    }

    private void Hang(Transform effect)
    {
        string[] name = (mHPName ?? "").Split('#');
        Transform? point = name[0].Length > 0 ? mCreature.actor.OrNull()?.GetAttachmentPoint(name[0]) : null;
        Transform? parent = point.OrNull() ?? mCreature.Transform;
        if (name.Length > 1)
            (mFollowTransform, parent) = (parent, EntityManager.Instance.OrNull()?.Transform);

        effect.LocalScale = mCreature.BodyTransform.OrNull()?.LocalScale ?? Vector3.One;
        effect.SetParent(parent, keepWorldPose: false);
    }

    private EffectObjectBase? Release()
    {
        EffectObjectBase? effect = mEffectPtr.IsVaildSafe ? mEffectPtr.Object : null;
        (mEffectPtr, mFollowTransform) = (EffectPtr.emptyptr, null);
        return effect;
    }
}
