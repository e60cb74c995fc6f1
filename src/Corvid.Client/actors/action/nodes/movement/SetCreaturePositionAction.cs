namespace ActionSystem;

/// <summary>Stops the creature and puts it at a point at once.</summary>
[Node(ActionType.SetCreaturePosition)]
public sealed class SetCreaturePositionAction : Action
{
    public Slot<Vector3> TargetPoint => new(this, 0);
    public Slot<bool> IsDetectGroud => new(this, 1);

    protected override void OnStart()
    {
        if (mCreature is not { } creature)
            return;

        creature.StopMove(true, true);
        creature.SetLocationXZ(TargetPoint.Value.X, TargetPoint.Value.Z);
        if (IsDetectGroud.Value)
            creature.DetectGround();
    }
}
