namespace ActionSystem;

/// <summary>Hides the creature and its name plate, but not its shadow, and deselects it.</summary>
[Node(ActionType.HideCreature)]
public sealed class HideCreatureAction : Action
{
    protected override void OnStart() => mCreature.OrNull()?.SetVisible(false, false, true, true);
}
