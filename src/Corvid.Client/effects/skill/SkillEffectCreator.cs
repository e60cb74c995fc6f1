/*
 * Splits one skill action into launches and hands each to Play. The start of an action goes to a
 * point and needs no targets, while its result comes with the creatures hit, and PlayResult then
 * chooses between launches at a point, one for each creature, or one straight ahead. Both ways in
 * show nothing for a caster that is culled or has its effects disabled.
 */
using ConfigData;
using Framework;
using GameLogic;

namespace GameState.Effect;

/// <summary>Turns the start and the result of a skill action into what the player sees: flights, standing effects and hits.</summary>
public static partial class SkillEffectCreator
{
    /// <summary>Shows the start of an action that is aimed at a point, in metres.</summary>
    public static void PlaySkillActionEffect(
        Creature src,
        int skillID,
        int actionID,
        float x,
        float z,
        EntityLookup lookup
    )
    {
        if (
            !ShowsEffects(src)
            || SkillModel.Instance().GetSkillAction(actionID) is not { effid.Count: > 0 } action
            || SkillModel.Instance().GetSkill(skillID) is not { } skill
        )
            return;

        var launch = new Launch(skill, action, lookup, src, x, z) { Count = action.ballistics_count };
        // A count of 0 still makes one launch, with its arrival effect. With a count of 5 and an
        // arrive count of 2, launches 0 and 1 show an arrival and 2 to 4 do not.
        for (int index = 0; index < Math.Max(launch.Count, 1); index++)
            Play(
                launch with
                {
                    Index = index,
                    ShowsArrival = launch.Count <= 0 || index < action.ballistics_arrive_count,
                }
            );

        if (!Flies(action) || !HasHits(action))
            return;

        // The result may have come before the start is shown.
        foreach (
            long handle in SceneHistory.Instance.OrNull()?.GetSkillUseHistoryTargets(src.Handle, skillID, actionID)
                ?? []
        )
        {
            // Does not go through PlayHitEffectOnly_Impl, so these hits show at once even when the
            // action has a fly speed.
            if (lookup.FindEntity(handle, out Creature? target))
                PlayHitEffect_Impl(target, action, target.GetHitMassCenter(), src.ThisWeakPtr, lookup);
        }
    }

    /// <summary>Shows the result of an action with the creatures that it has hit. Without a target point, x and z are -1.</summary>
    public static void PlaySkillActionEffectWithHitEffect(
        Creature src,
        int skillID,
        int actionID,
        float x,
        float z,
        IReadOnlyList<long>? targets,
        EntityLookup lookup
    )
    {
        if (!ShowsEffects(src) || SkillModel.Instance().GetSkillAction(actionID) is not { } action)
            return;

        if (action.effid is null)
            PlayHitEffectOnly(src, action, targets, lookup);
        else if (SkillModel.Instance().GetSkill(skillID) is { } skill)
            PlayResult(new Launch(skill, action, lookup, src, x, z), targets ?? []);
    }

    private static bool ShowsEffects(Creature caster) => !caster.IsCulled && !caster.disableEffect;

    private static void PlayResult(Launch launch, IReadOnlyList<long> targets)
    {
        (skillaction action, Transform caster) = (launch.Action, launch.Source.Transform);
        // Tested before the centre, so a reverse action goes creature by creature whatever its
        // centre, and shows nothing when no targets are listed.
        if (action.effact_reverse)
        {
            PlayForEach(launch, targets);
        }
        else if (launch.Center is eSkillRangeCenter.ePos or eSkillRangeCenter.eTargetPos)
        {
            for (int index = 0; index < Math.Max(action.ballistics_count, 1); index++)
                PlayAtPoint(launch with { Index = index, Count = action.ballistics_count }, targets);
        }
        else if (launch.Center == eSkillRangeCenter.eSelfPos)
        {
            // An x below 0, such as the -1 of a missing point, puts the launch at the caster.
            PlayAtPoint(launch.X < 0f ? launch.At(caster.Position) : launch, targets);
        }
        else if (targets.Count > 0)
        {
            PlayForEach(launch, targets);
        }
        else if (launch.Skill.runActionWhenNoTarget > 0)
        {
            // The launch has no destination, so the flight of a target-centred action runs level
            // to this point, at the height of its start.
            Play(launch.At(caster.Position + caster.Forward * (action.distance * skillaction.TOMETER)));
        }
    }

    // A flight shows its own hits when it lands; a standing effect leaves them to this.
    private static void PlayAtPoint(Launch launch, IReadOnlyList<long> targets)
    {
        if (Play(launch))
            PlayHitEffectOnly(launch.Source, launch.Action, targets, launch.Lookup);
    }

    private static void PlayForEach(Launch launch, IReadOnlyList<long> targets)
    {
        Creature caster = launch.Source;
        for (int index = 0; index < targets.Count; index++)
        {
            if (!launch.Lookup.FindEntity(targets[index], out Creature? target))
                continue;

            target.SetLastSkillUseOnMe(caster.Handle, launch.Skill.id, launch.Action.id, launch.X, launch.Z);
            // The index is the place in the list and not a running number: with the second of
            // three creatures missing, launches 0 and 2 of 3 are made.
            Launch each = launch with { Index = index, Count = targets.Count, Destination = target };
            // In a reverse action the two ends change places, and only the first listed creature's
            // launch shows an arrival, so three flights into the caster give one arrival effect.
            Play(
                launch.Action.effact_reverse
                    ? each with
                    {
                        Source = target,
                        Destination = caster,
                        ShowsArrival = index == 0,
                    }
                    : each
            );
        }
    }
}
