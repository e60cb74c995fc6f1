namespace ActionSystem;

/// <summary>Puts the active object with a name or a path into a variable, or null when there is none.</summary>
[Node(ActionType.Find)]
public sealed class FindAction : Action
{
    public Slot<string> gameObjectName => new(this, 0);
    public Slot<GameObject> storeValue => new(this, 1);

    protected override ActionStatus OnUpdate()
    {
        storeValue.Set(GameObject.Find(gameObjectName.Value ?? "").OrNull());
        return ActionStatus.Success;
    }
}
