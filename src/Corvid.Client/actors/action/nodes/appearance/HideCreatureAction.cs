namespace ActionSystem;

/// <summary>Hides the creature and its name plate, but not its shadow, and deselects it, on every tick.</summary>
[Node(ActionType.HideCreature)]
public sealed class HideCreatureAction : Action
{
    protected override ActionStatus OnUpdate()
    {
        mCreature.OrNull()?.SetVisible(false, false, true, true);
        return ActionStatus.Success;
    }
}
