namespace ActionSystem;

/// <summary>Switches an object of the scene on or off.</summary>
[Node(ActionType.SetActive)]
public sealed class SetActiveAction : Action
{
    public Slot<GameObject> targetGameObject => new(this, 0);
    public Slot<bool> active => new(this, 1);

    protected override ActionStatus OnUpdate()
    {
        targetGameObject.Value.OrNull()?.SetActive(active.Value);
        return ActionStatus.Success;
    }
}
