/*
 * Carries out walk orders, server moves and placements, and reports positions back. A local order
 * goes from CommandWalk, which decides whether it may start, to RunWalkCommand, which searches a
 * path and runs a WalkNavMeshCommand. ServerMove makes neither those checks nor a path search and
 * runs an AnyCommandMove at the same move priority. The path and the avoidance helper are kept
 * between calls, and InitNavMeshAgent must run before either is used.
 */
using System.Diagnostics.CodeAnalysis;
using AStarPathFinder;
using ConfigData;
using GameState.Command;

namespace GameLogic;

// The move layer, placement by the server, and the reports that go back to it.
public partial class Creature
{
    protected const int IdleAnimation = 0;
    protected const int WalkAnimation = 1;

    private const int MovePriority = 1;
    private const int ServerMoveBehavior = 100;
    private const int WalkBehavior = 105;

    /// <summary>The path that <see cref="FindPath"/> fills and the walk command follows; none before it first navigates.</summary>
    public NavMeshPathEx? m_NavMeshPathEx;

    /// <summary>Made together with the path, since most creatures never navigate.</summary>
    private AvoidObstacleHelper? m_avoidHelper;

    public bool IsWalkingTo(Vector3 position, float sqrTolerance) =>
        RunningMoveCommand is WalkNavMeshCommand walk
        && EntityDefines.Position2DEquals(walk.TargetPosition, position, sqrTolerance);

    public virtual eWalkCommandResult CommandWalk(Vector3 position, int animationId)
    {
        // A creature that is merely passing through the point has not arrived: it still needs the
        // order, or it would go on to its old target.
        if (Position2DEquals(position) && !IsMoving)
            return eWalkCommandResult.eArrived;
        // A repeated order keeps the running walk instead of searching the path again. This comes
        // before the CanWalk test, so it answers eOK whatever CanWalk says.
        if (IsWalkingTo(position, EntityDefines.EPSILON_SQR_LOOSE))
            return eWalkCommandResult.eOK;
        if (!CanWalk)
            return eWalkCommandResult.eError;

        // A skill is judged by its own flags, not by priority. Until it is ready for the next
        // command it blocks the order, even if it allows walking; after that it is stopped only if
        // it forbids walking.
        if (CurrentMainCommand is CastSkillBase cast)
        {
            if (!cast.IsReadyForNextCommand)
                return eWalkCommandResult.eBlockBySkill;
            if (!cast.CanWalk)
                StopMainCommand();
        }
        else if (!CanOverrideCommand(MovePriority))
        {
            return eWalkCommandResult.eError;
        }
        return MoveSpeed != 0f && RunWalkCommand(position, animationId)
            ? eWalkCommandResult.eOK
            : eWalkCommandResult.eError;
    }

    /// <summary>The height counts only where the grid has none.</summary>
    public eWalkCommandResult CommandWalkXZ(float x, float y, float z, int animationId) =>
        CommandWalk(new Vector3(x, GridMap.Instance().GetGroundOr(x, z, y), z), animationId);

    public bool Walk(Vector3 position, int animationId) =>
        CommandWalk(position, animationId) is eWalkCommandResult.eArrived or eWalkCommandResult.eOK;

    public virtual bool RunWalkCommand(Vector3 target, int animationId)
    {
        // The search runs first, so a failure starts no command. It uses the target's terrain
        // position, while the command receives the target as ordered.
        if (!FindPath(Common.PhysicsUtil.GetTerrainPosition(target)))
            return false;

        WalkNavMeshCommand command = WalkNavMeshCommand.Create();
        command.Init(this, WalkBehavior, MovePriority, target);
        return RunCommand(command);
    }

    public bool FindPath(Vector3 target)
    {
        InitNavMeshAgent();
        return Helpers.MapHelper.FindPath(Transform.Position, target, m_NavMeshPathEx);
    }

    public AvoidResult AvoidObstacleOnDirection(Vector3 direction, out Vector3 position, out float distance)
    {
        InitNavMeshAgent();
        return m_avoidHelper.AvoidObstacleOnDirection(direction, out position, out distance);
    }

    public virtual bool CommandServerWalk(Vector3 position, int animationId, bool isDirectional) =>
        ServerMove(position);

    public virtual bool CommandServerShiftMove(Vector3 position, int animationId, bool isDirectional) =>
        ServerMove(position);

    public virtual bool ServerMove(Vector3 position)
    {
        // The pattern also matches no command at all; only a skill that allows walking is left
        // running beside the move.
        if (CurrentMainCommand is not CastSkillBase { CanWalk: true })
            StopMainCommand();

        AnyCommandMove command = AnyCommandMove.Create();
        command.Init(this, ServerMoveBehavior, MovePriority, position, 0, -1);
        return RunCommand(command);
    }

    public void SetLocationXZ(float x, float z) => _SetLocationXZ(x, z);

    /// <summary>Also writes the place, in centimetres, into its bag.</summary>
    public void SetLocationXZCMeter(int x, int z)
    {
        // The bag's y is the ground plane's second axis, so the world z goes there. An x of 1250
        // is stored as it is and placed at 12.5 metres.
        if (EntityAttr is { } attr)
            (attr.x, attr.y) = (x, z);
        SetLocationXZ(x / 100f, z / 100f);
    }

    public void SetLocationXZByServer(float x, float z) => StopMoveAtXZByServer(x, z);

    public void StopMoveAtXZByServer(float x, float z)
    {
        // Stopping comes first, so that no running move or tween carries the creature off from its
        // new place.
        StopMove(restoreIdle: true, stopTween: true);
        SetLocationXZ(x, z);
    }

    public void SendMoveToServer(Vector3 source, Vector3 target, bool stopMove) =>
        EntityUtils.SendMoveToServer(this, source, target, stopMove);

    public void SendStopMoveToServer() => SendMoveToServer(Transform.Position, Transform.Position, stopMove: true);

    public void SendNextPosToServer(Vector3 startPosition) =>
        (RunningMoveCommand as WalkNavMeshCommand)?.SendToServer(startPosition);

    [MemberNotNull(nameof(m_NavMeshPathEx), nameof(m_avoidHelper))]
    public void InitNavMeshAgent()
    {
        m_NavMeshPathEx ??= new NavMeshPathEx();
        m_avoidHelper ??= new AvoidObstacleHelper(this);
    }
}
