namespace ActionSystem;

/// <summary>Gives its child one tick and succeeds, whatever the child says.</summary>
[Node(ActionType.ReturnSuccess)]
public sealed class ReturnSuccessAction : ParentAction
{
    protected override ActionStatus OnUpdate()
    {
        TickChild(0);
        return ActionStatus.Success;
    }
}
