using AStarPathFinder;
using Framework;
using GameLogic;

namespace GameState.Command;

/// <summary>Walks a creature along the path that it has found, and reports each leg to the server.</summary>
public sealed class WalkNavMeshCommand() : GroundMoveCommand(eCommandType.eWalkNavMeshCommand)
{
    public bool mIsStopByWalkCommand;

    /// <summary>The seconds after which a long leg is reported again; 0 or less reports each leg once.</summary>
    public float SyncTime = 1f;

    private float LastSyncTime;
    private bool mHasError;
    private Vector3 NextPos;
    private Vector2 NextPos2D;
    private Transform? transform;
    private NavMeshPathEx? m_path;

    public static new WalkNavMeshCommand Create() =>
        CommandPool.Spawn<WalkNavMeshCommand>(eCommandType.eWalkNavMeshCommand);

    public void Init(Creature cc, int id, int p, Vector3 tp)
    {
        Init(cc, id, p);
        (mTargetPosition, transform, m_path) = (tp, cc.Transform, cc.m_NavMeshPathEx);
    }

    public override void Reset()
    {
        base.Reset();
        (mIsStopByWalkCommand, SyncTime, LastSyncTime, mHasError) = (false, 1f, 0f, false);
        (NextPos, NextPos2D, transform, m_path) = (Vector3.Zero, Vector2.Zero, null, null);
    }

    public override void OnAwake()
    {
        EntityUtils.RegWalker(mCreature);
        (MoveSpeed, TurnSpeed) = (mCreature.MoveSpeed, mCreature.TurnSpeed);
        AnimtorSpeed = WalkPace(mCreature, cMinAnimtorSpeed);
        ListenToSpeed();
        mCreature.IsMoving = true;
    }

    public override void OnSpeedChanged(float speed) =>
        ApplyPace(Maths.Clamp(Pace(speed), cMinAnimtorSpeed, cMaxAnimtorSpeed));

    /// <summary>Starts the leg to the next corner: <see cref="eCommandState.eSuccess"/> when there is none.</summary>
    public eCommandState NextPathNode()
    {
        if (m_path is null)
            return eCommandState.eFail;
        if (m_path.MoveToNextNode(out Vector3 corner))
            return eCommandState.eSuccess;

        (NextPos, NextPos2D) = (corner, new Vector2(corner.X, corner.Z));
        mCreature.FaceToXZ(corner.X, corner.Z, TurnSpeed);
        SendToServer(transform!.Position);
        return eCommandState.eRunning;
    }

    /// <summary>A frame's way toward the corner; false once the corner is reached.</summary>
    public bool DoMove()
    {
        if (!StepToward(transform!, NextPos2D))
            return true;
        transform!.Position = NextPos;
        return false;
    }

    public void SendToServer(Vector3 StartPos)
    {
        LastSyncTime = Time.Now;
        mCreature.SendMoveToServer(StartPos, NextPos, false);
    }

    /// <summary>Tells the server where a walk was cut short.</summary>
    public void CheckIfArrived()
    {
        if ((mTargetPosition - mCreature.Transform.Position).Flat().SqrMagnitude > ArrivalTolerance)
            mCreature.SendStopMoveToServer();
    }

    /// <summary>True when the main player stands on a teleport point, and has departed through it.</summary>
    public bool CheckIfArrivedTeleport() => IsMainPlayer && PlayerAvatarControl.CheckIfArrivedTeleport();

    public override bool OnStop(Command? NextCommand)
    {
        mCreature.IsMoving = false;
        if (NextCommand is null && CheckIfArrivedTeleport())
            return true;
        // A new walk reports its own first leg.
        if (NextCommand?.CommandType != eCommandType.eWalkNavMeshCommand)
            CheckIfArrived();
        return base.OnStop(NextCommand);
    }

    public override void OnEnd()
    {
        if (mHasError)
            mCreature.SendMoveToServer(mCreature.Transform.Position, mCreature.Transform.Position, false);
        bool goesOn = CheckIfArrivedTeleport() || (IsMainPlayer && PlayerAvatarControl.IsJoyMove);
        mCreature.IsMoving = false;
        if (!goesOn)
            mCreature.RunAnimatorIdle();
        mCreature.OnMoveCommandEnd(CommandType);
    }

    public override void OnComplete()
    {
        // A walk that replaced this one has registered the creature already.
        if (mCreature.RunningMoveCommand is not WalkNavMeshCommand)
            EntityUtils.UnRegWalker(mCreature);
        m_path = null;
        base.OnComplete();
    }

    protected override void OnStart()
    {
        mHasError =
            StorySystem.Instance.IsPlayJump() || NextPathNode() is eCommandState.eFail or eCommandState.eSuccess;
        if (mHasError)
            return;

        if (mCreature.CurrentAnimationID == cWalkAnimationID)
            mCreature.SetAnimatorSpeed(AnimtorSpeed);
        else
            mCreature.RunAnimator(cWalkAnimationID, false, AnimtorSpeed);
        mCreature.OnMoveCommandStart(CommandType, mTargetPosition);
    }

    protected override eCommandState OnUpdate()
    {
        MoveSpeed = mCreature.MoveSpeed;
        if (mHasError)
            return mCommandState = eCommandState.eFail;
        if (!DoMove())
            return mCommandState = NextPathNode();
        if (SyncTime > 0f && Time.Now - LastSyncTime > SyncTime)
            SendToServer(transform!.Position);
        return mCommandState = eCommandState.eRunning;
    }
}
