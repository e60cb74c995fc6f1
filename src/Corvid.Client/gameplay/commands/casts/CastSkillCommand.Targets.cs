/*
 * Finds whom a cast hits and what it aims at, by placing the main action's shape on the caster's
 * collider. Predict can come here twice: first with retarget set, to choose a target before the
 * move is worked out, then without it, to collect the hits around castPos. Both searches write to
 * _mTargets, which SendRequest later passes on, so the first one empties the list after taking its
 * target. DoPrepare uses only the warning region and the forward offset.
 */
using ActorSystem;
using ConfigData;
using GameLogic;
using static GameState.eSkillConfigRangeType;

namespace GameState.Command;

// Aiming a cast, and finding whom its area holds.
public partial class CastSkillCommand
{
    private const int CasterAlarmTeam = 2;

    /// <summary>Searches the main action's area, for the cast's targets or for one to aim at, and shows the skill's warning region.</summary>
    protected virtual void DoCollideBySkill(Vector3 basePos, bool retarget)
    {
        if (MainAction is not { } action)
            return;
        // Falls back on the base position when the target is gone or was never set.
        Vector3 atTarget = FindTarget().OrNull()?.Transform.Position ?? basePos;
        switch (action.Center)
        {
            // A retarget search is skipped if the cast already has a handle; the warning region is
            // still shown.
            case eSkillRangeCenter.eTarget when !retarget || mTargetHandle == 0:
                DoCollideSelf(action, atTarget, retarget);
                break;
            case eSkillRangeCenter.eSelf:
                // Reassigns the parameter on purpose of the last call too: the warning region
                // appears at the offset centre.
                basePos = OffsetForward(basePos, action);
                AimAt(basePos);
                DoCollideSelf(action, basePos, retarget);
                break;
            case eSkillRangeCenter.ePos:
                DoCollideSelf(action, atTarget, retarget);
                // Tested after the search, which may just have set the handle; the base position
                // becomes the target point only if there is still no target.
                if (mTargetHandle == 0)
                    AimAt(basePos);
                break;
            case eSkillRangeCenter.eTargetPos:
                AimAtTarget();
                break;
        }
        DOSKillAlarm(basePos);
    }

    private void DoCollideSelf(skillaction action, Vector3 center, bool retarget)
    {
        // This shape only sets the target point: PlaceShape has no area for it, so the method
        // returns below without a search.
        if (action.Shape == RANGE_TYPE_TARGET_POS)
            AimAtTarget();
        if (
            mCreature.mEasyCollider is not { } collider
            || PlaceShape(collider, action, center, retarget) is not { } shape
        )
            return;
        // Only the first hit is used when retargeting, so the hits are sorted by distance; a
        // circle takes the first in the collider's own order.
        bool sorts = retarget && action.Shape != RANGE_TYPE_CIRCLE;
        collider.DoCollide(
            shape,
            TargetCamps(),
            sorts ? ActorEasyCollider2D.SortByDistance : 0,
            _mTargets,
            true,
            SkillConfig.IsHarmSkill,
            action.targetMax
        );
        if (retarget && _mTargets.Count > 0)
            Retarget(_mTargets[0].entity);
    }

    /// <summary>A search for a target to aim at looks all round, as far as the area reaches.</summary>
    private static ColliderType? PlaceShape(
        ActorEasyCollider2D collider,
        skillaction action,
        Vector3 center,
        bool retarget
    )
    {
        // The rectangle takes its two values in swapped order, and its second one is the radius
        // when retargeting. The fan's second value is passed unscaled, so it is read from the row
        // again.
        float first = action.RangeValue(0) * TOMETER;
        float second = action.RangeValue(1) * TOMETER;
        switch (action.Shape)
        {
            case RANGE_TYPE_RECT when !retarget:
                collider.SetRectangleForward(center, second, first);
                return ColliderType.eRect;
            case RANGE_TYPE_FAN when !retarget:
                collider.SetFanColliderForward(center, first, action.RangeValue(1));
                return ColliderType.eFan;
            // Reached only when retargeting, because the guarded cases above take the other
            // searches; their order matters.
            case RANGE_TYPE_RECT:
                collider.SetCircleCollider(center, second);
                return ColliderType.eCircle;
            case RANGE_TYPE_FAN or RANGE_TYPE_CIRCLE:
                collider.SetCircleCollider(center, first);
                return ColliderType.eCircle;
            // A single target has no area of its own: it is looked for within the action's
            // distance, and an ordinary search finds no shape.
            case RANGE_TYPE_TARGET_SINGLE when retarget:
                collider.SetCircleCollider(center, action.distance * TOMETER);
                return ColliderType.eCircle;
            default:
                return null;
        }
    }

    private int TargetCamps()
    {
        if (!SkillConfig.IsHarmSkill)
            return EntityDefines.GetEntityFriendlyCamp(mCreature.CampValue);
        int camps = EntityDefines.GetEntityEnemyCamp(mCreature.CampValue);
        // The 0 is logged but still returned, and the search runs with it.
        if (camps == 0)
            EngineLog.Warning($"{mCreature.Handle} has not enemy");
        return camps;
    }

    private void Retarget(Creature target)
    {
        // These hits only served to choose a target and must not be sent as the cast's own.
        _mTargets.Clear();
        mTargetHandle = target.Handle;
        // Turning now matters for what follows: the move and the forward shapes start from the
        // caster's facing.
        mCreature.FaceToEntityNow(mTargetHandle);
        if (!mCreature.CurrentTarget.IsAlive())
            mCreature.SetCurrentTarget(target, true);
    }

    private void AimAt(Vector3 point) => (mTargetPositionX, mTargetPositionZ) = (point.X, point.Z);

    /// <summary>
    /// Leaves the earlier target point in place when the target cannot be found.
    /// </summary>
    private void AimAtTarget()
    {
        if (FindTarget() is { } target)
            AimAt(target.Transform.Position);
    }

    /// <summary>
    /// A negative offset counts as 0, so the centre never falls behind the position.
    /// </summary>
    private Vector3 OffsetForward(Vector3 position, skillaction action) =>
        position + mCreature.Transform.Forward * (Math.Max(action.centerOffset, 0) * TOMETER);

    /// <summary>Shows the skill's warning region. A list of one value is the life of a region in the main action's shape.</summary>
    private void DOSKillAlarm(Vector3 basePos)
    {
        // A one-value list without a main action goes to the other overload, like a list of any
        // other length.
        if (SkillConfig.alarmRegion is [var life] && MainAction is { } action)
            SkillControl.CreateAlarmRegion(action, life, basePos, mCreature.Dir, CasterAlarmTeam);
        else
            SkillControl.CreateAlarmRegion(SkillConfig.alarmRegion, basePos, mCreature.Dir, CasterAlarmTeam);
    }
}
