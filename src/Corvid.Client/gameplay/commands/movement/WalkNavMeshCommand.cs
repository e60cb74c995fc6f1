using AStarPathFinder;
using Framework;
using GameLogic;

namespace GameState.Command;

/// <summary>Walks a creature along the path that it has found, and reports each leg to the server.</summary>
public sealed class WalkNavMeshCommand() : GroundMoveCommand(eCommandType.eWalkNavMeshCommand, cMinAnimtorSpeed)
{
    /// <summary>The seconds after which a long leg is reported again.</summary>
    private const float SyncTime = 1f;

    private NavMeshPathEx? _path;
    private Vector3 _corner;
    private float _lastSyncTime;

    public static new WalkNavMeshCommand Create() =>
        CommandPool.Spawn<WalkNavMeshCommand>(eCommandType.eWalkNavMeshCommand);

    public void Init(Creature cc, int id, int p, Vector3 tp)
    {
        Init(cc, id, p);
        (TargetPosition, _path) = (tp, cc.m_NavMeshPathEx);
    }

    public void SendToServer(Vector3 StartPos)
    {
        _lastSyncTime = Time.Now;
        mCreature.SendMoveToServer(StartPos, _corner, false);
    }

    public override void OnAwake()
    {
        EntityUtils.RegWalker(mCreature);
        base.OnAwake();
    }

    public override bool OnStop(Command? NextCommand)
    {
        mCreature.IsMoving = false;
        if (NextCommand is null && CheckIfArrivedTeleport())
            return true;
        // A new walk reports its own first leg.
        if (NextCommand is not WalkNavMeshCommand)
            CheckIfArrived();
        return base.OnStop(NextCommand);
    }

    public override void OnEnd()
    {
        if (mCommandState == eCommandState.eFail)
            mCreature.SendMoveToServer(mCreature.Transform.Position, mCreature.Transform.Position, false);
        bool goesOn = CheckIfArrivedTeleport() || (IsMainPlayer && PlayerAvatarControl.IsJoyMove);
        mCreature.IsMoving = false;
        if (!goesOn)
            mCreature.RunAnimatorIdle();
        mCreature.OnMoveCommandEnd(CommandType);
    }

    public override void OnComplete()
    {
        if (mCreature.RunningMoveCommand is not WalkNavMeshCommand)
            EntityUtils.UnRegWalker(mCreature);
        _path = null;
        base.OnComplete();
    }

    protected override void OnStart()
    {
        if (StorySystem.Instance.IsPlayJump() || NextPathNode() != eCommandState.eRunning)
        {
            mCommandState = eCommandState.eFail;
            return;
        }
        PlayWalk();
        mCreature.OnMoveCommandStart(CommandType, TargetPosition);
    }

    protected override eCommandState OnUpdate()
    {
        if (mCommandState == eCommandState.eFail)
            return mCommandState;
        if (StepToward(_corner))
        {
            mCreature.Transform.Position = _corner;
            return mCommandState = NextPathNode();
        }
        if (Time.Now - _lastSyncTime > SyncTime)
            SendToServer(mCreature.Transform.Position);
        return mCommandState = eCommandState.eRunning;
    }

    private eCommandState NextPathNode()
    {
        if (_path is null)
            return eCommandState.eFail;
        if (_path.MoveToNextNode(out Vector3 corner))
            return eCommandState.eSuccess;
        _corner = corner;
        mCreature.FaceToXZ(corner.X, corner.Z, mCreature.TurnSpeed);
        SendToServer(mCreature.Transform.Position);
        return eCommandState.eRunning;
    }

    /// <summary>Tells the server where a walk was cut short.</summary>
    private void CheckIfArrived()
    {
        if ((TargetPosition - mCreature.Transform.Position).Flat().SqrMagnitude > ArrivalTolerance)
            mCreature.SendStopMoveToServer();
    }

    private bool CheckIfArrivedTeleport() => IsMainPlayer && PlayerAvatarControl.CheckIfArrivedTeleport();
}
