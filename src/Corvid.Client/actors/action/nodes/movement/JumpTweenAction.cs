using CorvidEngine.Tweening;
using GameLogic;

namespace ActionSystem;

/// <summary>Hops to a point. When the tree ends first, the creature is put there.</summary>
[Node(ActionType.JumpTween)]
public sealed class JumpTweenAction : TweenedMoveAction
{
    public float MoveSpeed;
    public float TurnSpeed;

    /// <summary>The height of a hop in metres.</summary>
    public float JumpPower;
    public int JumpTimes;
    public eDirectionMode DirectionMode = eDirectionMode.eTargetPoint;
    public Ease EaseType = Ease.OutQuad;
    public bool ForceOnGround = true;

    public enum eDirectionMode
    {
        eNone,
        eTargetPoint,
        eDIR,
    }

    public Slot<Vector3> TargetPoint => new(this, 0);

    public override void OnActionRunnerComplete()
    {
        if (mCreature is not { } creature)
            return;

        if (DirectionMode == eDirectionMode.eDIR)
            creature.ChangeDir((int)creature.TargetDir, true);
        creature.ReturnTurnSpeed(this);
        creature.EndMoveTween(true);
    }

    protected override void StartMove(Creature creature)
    {
        Vector3 target = TargetPoint.Value;
        creature.StartJumpTween(target, JumpPower, JumpTimes, EaseType, MoveSpeed, ForceOnGround);
        if (DirectionMode != eDirectionMode.eTargetPoint)
            return;

        // Turning at the jump's speed keeps that speed; the creature has its own back when the tree ends.
        creature.FaceToXZOnLoan(this, target.X, target.Z, TurnSpeed);
    }
}
