/*
 * Works out where a cast carries its caster: a landing point in MovePoint and, for some skills, a
 * new castPos. DoParseConfig enters at DoParseMoveConfig, once it has put castPos on the caster
 * and cleared the previous move. Direction and signed distance then go to DoParseMoveSkill, and
 * FindMovePoint picks a search by what the skill may pass through; a null from it means that the
 * cast has no move. Predict looks for targets around castPos afterwards, so the move must be
 * settled first.
 */
using CorvidEngine.Collisions;
using Framework;
using Helpers;
using static GameState.GameplayHelpers;

namespace GameState.Command;

// Where a skill takes its caster.
public partial class CastSkillCommand
{
    private const float ShortestMove = 0.05f;
    private const float LandingTolerance = 0.25f;
    private const float BodyGap = 0.25f;

    /// <summary>Works out the cast's move from the skill's row: along the caster's facing, or toward its target.</summary>
    protected virtual void DoParseMoveConfig()
    {
        if (SkillConfig.moveDis == 0)
            return;
        var aim = (eSkillMoveType)SkillConfig.moveType;
        Vector3 direction = mCreature.Transform.Forward;
        // Without a target, only eTarget gives the move up; the other kinds of aim fall back on
        // the caster's facing.
        if (aim != eSkillMoveType.eNone && FindTarget() is { } target)
            direction = (target.Transform.Position - castPos).Normalized;
        else if (aim == eSkillMoveType.eTarget)
        {
            EngineLog.Warning(
                mTargetHandle == 0 ? "没有设置目标,设置位移必须要有目标" : "目标已经丢失,设置位移必须要有目标"
            );
            return;
        }
        DoParseMoveSkill(direction, SkillConfig.moveDis * TOMETER);
    }

    /// <summary>Finds where a move of <paramref name="distance"/> metres along <paramref name="direction"/> lands; a negative distance goes back.</summary>
    protected virtual void DoParseMoveSkill(Vector3 direction, float distance)
    {
        // The searches need a positive length, as the leap's loop would not run once for a
        // negative one: -3 along the facing becomes 3 against it.
        if (distance < 0f)
            (direction, distance) = (-direction, -distance);
        MovePoint = FindMovePoint(direction, distance);
        // Shifts the later target search to the landing point. MovePoint reads back with height 0,
        // hence the drop to the ground.
        if (MovePoint is { } landing && SkillConfig.moveOpp == (int)eSkillMoveOpp.eCastAfterMove)
            castPos = landing.OnGround();
    }

    /// <summary>A dash as far as the walk grid allows, toward the target point when there is one.</summary>
    protected virtual void DoParseRush(Vector3 direction, float distance)
    {
        Vector3 start = mCreature.Transform.Position;
        if (mTargetPositionX > 0f)
            direction = new Vector3(mTargetPositionX - start.X, direction.Y, mTargetPositionZ - start.Z).Normalized;
        // On failure MovePoint and castPos keep the values they had.
        if (!MapHelper.GridPathOnDirection(start, direction, distance, out Vector3 end))
            return;
        MovePoint = end;
        castPos = end.OnGround();
    }

    private Vector3? FindMovePoint(Vector3 direction, float distance)
    {
        Vector3 start = mCreature.Transform.Position;
        var pass = (eSkillMovePass)SkillConfig.movePass;
        if (pass == eSkillMovePass.ePassTerrain)
            return LeapOverTerrain(start, direction, distance);
        if (!MapHelper.GridPathOnDirection(start, direction, distance, out Vector3 end))
            return null;
        // Measured without height, so a climb on the spot does not count as a move.
        float reach = (end - start).Flat().Magnitude;
        if (reach < ShortestMove)
            return null;
        if (pass == eSkillMovePass.ePassActor)
            return LandClearOfBodies(start, direction, end);

        // Bodies can stop this move: the ray may rewrite the end's X and Z through the refs. The
        // variant that takes the target's handle is used only while that target is alive.
        bool moves =
            pass == eSkillMovePass.ePassActorButTarget && FindTarget().IsAlive()
                ? mCreature.RayCastForwardButTarget(mTargetHandle, direction, reach, ref end.X, ref end.Z)
                : mCreature.RayCastForward(direction, reach, ref end.X, ref end.Z);
        return moves ? end : null;
    }

    /// <summary>Only walls stop a leap. It comes back a metre at a time until it finds ground at about its own height.</summary>
    private static Vector3? LeapOverTerrain(Vector3 start, Vector3 direction, float distance)
    {
        if (
            Physics.Raycast(
                new Ray(start, direction),
                out RaycastHit wall,
                distance,
                SceneDefault.MaskOf(SceneDefault.LAYER_WALL)
            )
        )
            distance = wall.Distance;
        // A distance of 3.5 tries 3.5, 2.5, 1.5 and 0.5 metres, then gives up; a wall at distance
        // 0 leaves nothing to try.
        for (; distance > 0f; distance--)
        {
            Vector3 end = start + direction * distance;
            if (
                MapHelper.CanMove(end.X, end.Z, LandingTolerance)
                && MapHelper.DifferHeight(start.X, start.Z, end.X, end.Z, OptionInterface.Skill_ShiftMoveHeight) <= 0f
            )
                return end;
        }
        return null;
    }

    /// <summary>
    /// Keeps the end if no creature is there. Otherwise the move is shortened to stop before that
    /// body: with centres 5 m apart and radii of 0.5 each, 5 - 0.5 - 0.5 - 0.25 leaves 3.75 m,
    /// walked again on the grid. No room left means no move.
    /// </summary>
    private Vector3? LandClearOfBodies(Vector3 start, Vector3 direction, Vector3 end)
    {
        if (mCreature.RayCastPosition(end) is not { } other)
            return end;
        float gap =
            Vector3.Distance(start, other.Transform.Position)
            - mCreature.CollisionRadius
            - other.CollisionRadius
            - BodyGap;
        return gap > 0f && MapHelper.GridPathOnDirection(start, direction, gap, out end) ? end : null;
    }
}
