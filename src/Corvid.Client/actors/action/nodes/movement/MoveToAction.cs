using CorvidEngine.Tweening;
using GameLogic;

namespace ActionSystem;

/// <summary>Moves along the ground at an even speed. The move goes on when the tree is stopped.</summary>
[Node(ActionType.MoveTo)]
public sealed class MoveToAction : TweenedMoveAction
{
    public float MoveSpeed;

    /// <summary>Files hold it, but it has no effect.</summary>
    public bool SetTargetPointWhenEnds;

    public Slot<Vector3> TargetPoint => new(this, 0);

    protected override void StartMove(Creature creature) =>
        creature.StartMoveTween(TargetPoint.Value, Ease.Linear, MoveSpeed, true);
}
