using GameLogic;

namespace GameState.Command;

/// <summary>The base of the movement layer's commands, which move the creature themselves and run no action tree.</summary>
public abstract class GroundMoveCommand : AnyCommand
{
    /// <summary>In square metres.</summary>
    protected const float ArrivalTolerance = 0.0001f;

    public float MoveSpeed = 1f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed;

    /// <summary>The speed of the walk animation.</summary>
    public float AnimtorSpeed = 1f;

    protected Vector3 mTargetPosition;

    private readonly MovableSceneObject.MoveSpeedChangeCallback _onSpeedChanged;

    protected GroundMoveCommand(eCommandType type)
        : base(type) => _onSpeedChanged = OnSpeedChanged;

    public override int CommandLayer => MoveLayer;

    public Vector3 TargetPosition => mTargetPosition;

    public abstract void OnSpeedChanged(float speed);

    public override void Reset()
    {
        base.Reset();
        (MoveSpeed, TurnSpeed, AnimtorSpeed, mTargetPosition) = (1f, 0f, 1f, Vector3.Zero);
    }

    public override bool OnStop(Command? NextCommand)
    {
        mCreature.IsMoving = false;
        mCreature.OnMoveCommandStop(CommandType, NextCommand?.CommandType ?? eCommandType.eInvalid);
        return true;
    }

    public override void OnComplete()
    {
        // A script that has heard of the end may already have started the next move, which listens now.
        if (!mCreature.IsRunningMoveCommand)
            mCreature.SetMoveSpeedChangeCallback(null);
        base.OnComplete();
    }

    protected void ListenToSpeed() => mCreature.SetMoveSpeedChangeCallback(_onSpeedChanged);

    /// <summary>The creature's speed over its default speed, which is how fast its walk animation plays.</summary>
    protected float Pace(float speed) => mCreature.DefaultMoveSpeed > 0f ? speed / mCreature.DefaultMoveSpeed : 1f;

    protected void ApplyPace(float pace) => mCreature.SetAnimatorSpeed(AnimtorSpeed = pace);

    /// <summary>
    /// Moves the creature a frame's way toward a point of the ground plane, on the ground. True when that reaches it;
    /// the creature then stands on the point, for the caller to place exactly.
    /// </summary>
    protected bool StepToward(Transform transform, Vector2 goal)
    {
        Vector3 position = transform.Position;
        Vector2 next = Vector2.MoveTowards(new Vector2(position.X, position.Z), goal, MoveSpeed * Time.Delta);
        bool hasArrived = (goal - next).SqrMagnitude < ArrivalTolerance;
        if (hasArrived)
            next = goal;
        mCreature.DetectGround(next.X, next.Y, out float ground);
        transform.Position = new Vector3(next.X, ground, next.Y);
        return hasArrived;
    }
}
