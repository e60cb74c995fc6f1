namespace ActionSystem;

/// <summary>Adds the active objects with a tag to the list that a variable holds, if it holds one.</summary>
[Node(ActionType.FindGameObjectsWithTag)]
public sealed class FindGameObjectsWithTagAction : Action
{
    public Slot<string> tag => new(this, 0);
    public Slot<List<GameObject>> storeValue => new(this, 1);

    protected override ActionStatus OnUpdate()
    {
        storeValue.Value?.AddRange(GameObject.FindAllWithTag(tag.Value ?? ""));
        return ActionStatus.Success;
    }
}
