using ConfigData;
using Framework;
using GameEffects;
using GameLogic;

namespace GameState.Effect;

public static partial class SkillEffectCreator
{
    /// <summary>Shows an action's hit reactions and hit effects on the listed creatures.</summary>
    public static void PlayHitEffectOnly(
        Creature src,
        skillaction action,
        IReadOnlyList<long>? targets,
        EntityLookup lookup
    )
    {
        if (!HasHits(action))
            return;

        // By index: a list seen through its interface would box its enumerator on every hit.
        for (int index = 0; index < targets?.Count; index++)
        {
            if (lookup.FindEntity(targets[index], out Creature? target))
                PlayHitEffectOnly_Impl(target, action, target.GetHitMassCenter(), lookup, src.ThisWeakPtr);
        }
    }

    public static void PlayHitAct_Impl(List<int>? hitact, Creature cc, CreaturePtr? caster)
    {
        if (hitact is null || caster?.Object is not { } attacker)
            return;

        // Players do not flash under the blows of other players.
        bool mayFlash =
            cc.EntityType is not (eEntityType.TYPE_OTHER_PLAYER or eEntityType.TYPE_MAIN_PLAYER)
            || attacker.EntityType != eEntityType.TYPE_OTHER_PLAYER;
        foreach (SkillHitAction reaction in hitact)
        {
            if (reaction == SkillHitAction.ePunch)
            {
                cc.TweenPunch(attacker);
            }
            else if (reaction == SkillHitAction.eFlash && mayFlash)
            {
                cc.stateEffect.EnableHitFlashEffect();
            }
        }
    }

    /// <summary>Plays a hit effect list: one effect id, or a placement followed by alternative ids.</summary>
    public static void PlayerCollideEffect(
        List<int>? param,
        Vector3 pos,
        byte effectLODLevel,
        CreaturePtr? entPtr,
        EntityLookup lookup,
        CreaturePtr? casterPtr
    )
    {
        Creature? target = entPtr?.Object;
        if (param is not { Count: > 0 } || (target is not null && !target.IsEnableCollideEffect()))
            return;

        // The last of several alternatives is never picked, which the skill tables allow for.
        int id = param.Count <= 2 ? param[^1] : param[GameRandom.Range(1, param.Count - 1)];
        var placement = param.Count > 1 ? (eHitEffectPositionType)param[0] : eHitEffectPositionType.eNone;
        if (id == 0 || (placement == eHitEffectPositionType.eFollowGroundNoRotation && target is null))
            return;

        if (
            GameEffectMgr.Instance.PlayEffect(
                id,
                effectLODLevel,
                placement == eHitEffectPositionType.eGround ? OnGround(lookup, pos) : pos
            )
            is not { } effect
        )
            return;

        if (placement == eHitEffectPositionType.eFaceToCaseter && casterPtr?.Object is { } caster)
        {
            effect.Transform.LookAt(caster.Transform.Position with { Y = pos.Y });
        }
        else if (
            placement == eHitEffectPositionType.eFollowGroundNoRotation
            && effect.AddAttachMovement(EffectMoveType.eEffectMoveAttach) is { } follow
        )
        {
            follow.SetTracing(entPtr);
            follow.Run();
        }
    }

    private static bool HasHits(skillaction action) => action.hiteff is not null || action.hitact is not null;

    /// <summary>Shows an action's hits on one creature, at once or after the time that the action's speed gives.</summary>
    public static void PlayHitEffectOnly_Impl(
        Creature ent,
        skillaction action,
        Vector3 pos,
        EntityLookup lookup,
        CreaturePtr? srcPtr
    )
    {
        if (action.flySpeed <= 0)
            PlayHitEffect_Impl(ent, action, pos, srcPtr, lookup);
        else
            PlayHitEffectAfterFlight(ent, action, pos, lookup, srcPtr);
    }

    // Apart from the usual undelayed hit, so that only a flight pays for the closure it needs.
    private static void PlayHitEffectAfterFlight(
        Creature ent,
        skillaction action,
        Vector3 pos,
        EntityLookup lookup,
        CreaturePtr? srcPtr
    )
    {
        // Far shorter than the flight would take, but the skill tables were timed against it.
        float distance = srcPtr?.Object is { } caster
            ? Vector3.Distance(caster.Transform.Position, ent.Transform.Position)
            : 0f;
        CreaturePtr targetPtr = ent.ThisWeakPtr;
        lookup.AddDelayCallback(distance * skillaction.TOMETER / action.flySpeed, () =>
        {
            if (targetPtr.IsVaild)
                PlayHitEffect_Impl(targetPtr.Object, action, pos, srcPtr, lookup);
        });
    }

    /// <summary>Shows hit reactions and then a hit effect list on one creature. The action id is not read.</summary>
    public static void PlayHitEffect_Impl(
        Creature ent,
        List<int>? hitact,
        List<int>? hiteff,
        Vector3 pos,
        byte EffectLODLevel,
        int actionid,
        CreaturePtr? casterPtr,
        EntityLookup lookup
    )
    {
        PlayHitAct_Impl(hitact, ent, casterPtr);
        PlayerCollideEffect(hiteff, pos, EffectLODLevel, ent.ThisWeakPtr, lookup, casterPtr);
    }

    private static void PlayHitEffect_Impl(
        Creature ent,
        skillaction action,
        Vector3 pos,
        CreaturePtr? casterPtr,
        EntityLookup lookup
    ) => PlayHitEffect_Impl(ent, action.hitact, action.hiteff, pos, ent.EffectLODLevel, action.id, casterPtr, lookup);
}
