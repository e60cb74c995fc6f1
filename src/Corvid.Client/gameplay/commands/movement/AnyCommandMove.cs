/*
 * Walks a creature straight across the ground plane, one step per update, until StepToward reports
 * that it has arrived. Init has to run first, because it supplies the target and the transform
 * that OnUpdate uses without a null check. The walk animation plays at the ratio of current to
 * default speed, which both the speed callback and a comparison in OnUpdate keep up to date.
 */
using GameLogic;

namespace GameState.Command;

/// <summary>Moves a creature in a straight line to where the server has sent it.</summary>
public sealed class AnyCommandMove() : GroundMoveCommand(eCommandType.eAnyCommandMove)
{
    public const float MinAnimtorSpeed = 0.01f;
    public const float MaxAnimtorSpeed = 2f;

    /// <summary>Kept as the server sent it; the creature ends up facing the way it went.</summary>
    public int mFinalDir = -1;

    private Vector2 mTarget2D;
    private Transform? this_transform;

    public static new AnyCommandMove Create() => CommandPool.Spawn<AnyCommandMove>(eCommandType.eAnyCommandMove);

    public void Init(Creature cc, int id, int p, Vector3 tp, int ExtraID, int dir)
    {
        Init(cc, id, p, ExtraID);
        (mTargetPosition, mFinalDir) = (tp, dir);
        // The Y of this vector holds the world Z, so mTarget2D.Y is a ground coordinate and not a
        // height.
        mTarget2D = new Vector2(tp.X, tp.Z);
        this_transform = cc.Transform;
    }

    public override void Reset()
    {
        base.Reset();
        (mFinalDir, mTarget2D, this_transform) = (-1, Vector2.Zero, null);
    }

    public override void OnAwake()
    {
        mCreature.IsMoving = true;
        MoveSpeed = mCreature.MoveSpeed;
    }

    public override void OnSpeedChanged(float speed)
    {
        MoveSpeed = mCreature.MoveSpeed;
        // Only the upper bound applies here: with a default speed of 4, a speed of 10 gives 2.5
        // and is cut to 2, while 0 stays 0 and is not raised to MinAnimtorSpeed.
        ApplyPace(MathF.Min(Pace(MoveSpeed), MaxAnimtorSpeed));
    }

    public override void OnEnd()
    {
        mCreature.IsMoving = false;
        mCreature.RunAnimatorIdle();
        mCreature.OnMoveCommandEnd(CommandType);
    }

    protected override void OnStart()
    {
        // A creature that already walks keeps its pace until the speed changes.
        if (mCreature.CurrentAnimationID != cWalkAnimationID)
        {
            ListenToSpeed();
            AnimtorSpeed = Maths.Clamp(Pace(mCreature.MoveSpeed), MinAnimtorSpeed, MaxAnimtorSpeed);
            mCreature.RunAnimator(cWalkAnimationID, false, AnimtorSpeed);
        }
        mCreature.FaceToXZNow(mTarget2D.X, mTarget2D.Y);
        mCreature.OnMoveCommandStart(CommandType, mTargetPosition);
    }

    protected override eCommandState OnUpdate()
    {
        // Catches a change that no callback reported, as when OnStart skipped ListenToSpeed
        // because the creature was already walking.
        if (mCreature.MoveSpeed != MoveSpeed)
        {
            MoveSpeed = mCreature.MoveSpeed;
            ApplyPace(MathF.Min(Pace(MoveSpeed), MaxAnimtorSpeed));
        }
        return StepToward(this_transform!, mTarget2D) ? eCommandState.eSuccess : eCommandState.eRunning;
    }
}
