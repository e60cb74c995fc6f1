using ConfigData;
using Framework;

namespace GameState.Effect;

/// <summary>What a skill's flying effect has to show when it arrives. Its movement's callbacks keep it alive.</summary>
internal sealed class SkillFlight
{
    public required EffectPtr effptr;
    public required CreaturePtr dstPtr;
    public required skillaction action;
    public required EntityLookup lookup;
    public required long srchandle;
    public required skillconfig config;
    public required List<int>? hiteff;
    public required List<int>? effid_arrive;

    /// <summary>Whether it was meant for a target, and had none.</summary>
    public required bool needTargetButNotTarget;

    /// <summary>The level of detail is the destination's.</summary>
    public void OnCollision(Vector3 position, byte effectLODLevel)
    {
        effptr.RequestSleep(detaching: true);
        if (dstPtr.IsVaild && action.delayFly > 0)
            lookup.HandleFlyHit(srchandle, dstPtr.Object, config.id);
        SkillEffectCreator.PlayerCollideEffect(hiteff ?? effid_arrive, position, effectLODLevel, dstPtr, lookup, null);
    }

    /// <summary>The level of detail is the source's.</summary>
    public void OnTimeout(Vector3 position, byte effectLODLevel)
    {
        effptr.RequestSleep(detaching: true);
        SkillEffectCreator.PlayerCollideEffect(
            effid_arrive ?? (needTargetButNotTarget ? hiteff : null),
            position,
            effectLODLevel,
            null,
            lookup,
            null
        );
    }
}
