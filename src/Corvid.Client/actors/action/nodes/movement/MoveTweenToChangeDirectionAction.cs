using GameLogic;

namespace ActionSystem;

/// <summary>Moves to a point while turning to a given yaw rather than towards the point.</summary>
[Node(ActionType.MoveTweenToChangeDirectionAction)]
public sealed class MoveTweenToChangeDirectionAction : MoveTweenToAction
{
    /// <summary>In degrees; below 0 for no turn.</summary>
    public Slot<int> TargetDirection => new(this, 2, preset: NoTurn);

    // Boxed once: the slot is made anew at each read.
    private static readonly object NoTurn = -1;

    protected override void StartMove(Creature creature)
    {
        StartTween(creature);
        SaveTurnSpeed(creature);
        if (TargetDirection.Value < 0)
            return;

        if (TurnSpeed < 0f)
            creature.ChangeDir(TargetDirection.Value, true);
        else
            creature.TurnToOnLoan(this, TargetDirection.Value, TurnSpeed);
    }
}
