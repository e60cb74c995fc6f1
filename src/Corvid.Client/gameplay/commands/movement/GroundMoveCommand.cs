using GameLogic;

namespace GameState.Command;

/// <summary>The base of the movement layer's commands, which move the creature themselves and run no action tree.</summary>
public abstract class GroundMoveCommand : AnyCommand
{
    /// <summary>In square metres.</summary>
    protected const float ArrivalTolerance = 0.0001f;

    private readonly float _slowestPace;
    private readonly MovableSceneObject.MoveSpeedChangeCallback _onSpeedChanged;

    protected GroundMoveCommand(eCommandType type, float slowestPace)
        : base(type) => (_slowestPace, _onSpeedChanged) = (slowestPace, OnSpeedChanged);

    public override int CommandLayer => MoveLayer;

    public Vector3 TargetPosition { get; protected set; }

    /// <summary>The speed of the walk animation.</summary>
    public float AnimtorSpeed { get; private set; } = 1f;

    public override void OnAwake()
    {
        mCreature.IsMoving = true;
        mCreature.SetMoveSpeedChangeCallback(_onSpeedChanged);
    }

    public override bool OnStop(Command? NextCommand)
    {
        mCreature.IsMoving = false;
        mCreature.OnMoveCommandStop(CommandType, NextCommand?.CommandType ?? eCommandType.eInvalid);
        return true;
    }

    public override void OnComplete()
    {
        // A script that has heard of the end may already have started the next move.
        if (!mCreature.IsRunningMoveCommand)
            mCreature.SetMoveSpeedChangeCallback(null);
        base.OnComplete();
    }

    public void OnSpeedChanged(float speed) =>
        mCreature.SetAnimatorSpeed(AnimtorSpeed = WalkPace(mCreature, _slowestPace));

    protected void PlayWalk()
    {
        if (mCreature.CurrentAnimationID == cWalkAnimationID)
            OnSpeedChanged(mCreature.MoveSpeed);
        else
            mCreature.RunAnimator(cWalkAnimationID, false, AnimtorSpeed = WalkPace(mCreature, _slowestPace));
    }

    /// <summary>Moves a frame's way toward a point, along the ground; true when that reaches it.</summary>
    protected bool StepToward(Vector3 goal)
    {
        goal = goal.Flat();
        Vector3 next = Vector3.MoveTowards(mCreature.Transform.Position.Flat(), goal, mCreature.MoveSpeed * Time.Delta);
        bool hasArrived = (goal - next).SqrMagnitude < ArrivalTolerance;
        if (hasArrived)
            next = goal;
        mCreature.DetectGround(next.X, next.Z, out next.Y);
        mCreature.Transform.Position = next;
        return hasArrived;
    }
}
