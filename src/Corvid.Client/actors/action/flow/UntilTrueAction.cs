namespace ActionSystem;

/// <summary>Waits until a variable is true.</summary>
[Node(ActionType.UntilTrue)]
public sealed class UntilTrueAction : Action
{
    /// <summary>Whether it sets the variable back to false.</summary>
    public bool IsTrigger = true;

    public Slot<bool> BoolValue => new(this, 0);

    protected override ActionStatus OnUpdate()
    {
        if (!BoolValue.Value)
            return ActionStatus.Running;

        if (IsTrigger)
            BoolValue.Set(false);
        return ActionStatus.Success;
    }
}
