using CorvidEngine.Tweening;
using GameLogic;

namespace ActionSystem;

/// <summary>Moves to a point with an ease, as in a dash. When the tree ends first, the creature is put there.</summary>
[Node(ActionType.MoveTweenTo)]
public class MoveTweenToAction : TweenedMoveAction
{
    public float MoveSpeed;

    /// <summary>In degrees a second; 0 turns at once.</summary>
    public float TurnSpeed;
    public Facing FaceToTarget;
    public float AngleOffset;
    public Ease EaseType = Ease.OutQuad;
    public bool IsOnGround = true;

    /// <summary>The creature's turn speed from before the move turned it; -1 for none.</summary>
    protected float mSaveTurnSpeed = -1f;

    public enum Facing
    {
        eNone,
        eSrc,
        eDest,
    }

    public Slot<Vector3> TargetPoint => new(this, 0);
    public Slot<bool> IsDetectGroud => new(this, 1);

    public override void OnActionRunnerComplete()
    {
        if (mCreature is not { } creature)
            return;

        if (mSaveTurnSpeed >= 0f)
            creature.ReturnTurnSpeed(this);
        mSaveTurnSpeed = -1f;
        creature.EndMoveTween(true);
        if (!IsOnGround)
            creature.SetOnGround(true);
        if (IsDetectGroud.Value)
            creature.DetectGround();
    }

    protected override void OnAwake() => mSaveTurnSpeed = -1f;

    protected override void StartMove(Creature creature)
    {
        if (FaceToTarget != Facing.eNone)
        {
            SaveTurnSpeed(creature);
            creature.FaceToXZOnLoan(
                this,
                TargetPoint.Value.X,
                TargetPoint.Value.Z,
                TurnSpeed,
                AngleOffset,
                FaceToTarget == Facing.eSrc
            );
        }
        StartTween(creature);
    }

    protected void StartTween(Creature creature) =>
        creature.StartMoveTween(TargetPoint.Value, EaseType, MoveSpeed, IsOnGround);

    /// <summary>
    /// The creature gets its own back when the tree ends and no other node still turns it, so two moves that end
    /// together leave it at its own speed rather than at the first move's.
    /// </summary>
    protected void SaveTurnSpeed(Creature creature)
    {
        mSaveTurnSpeed = creature.TurnSpeed;
        creature.BorrowTurnSpeed(this);
    }
}
