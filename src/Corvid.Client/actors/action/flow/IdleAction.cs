namespace ActionSystem;

/// <summary>Never finishes: its branch stays here until the run is ended from outside.</summary>
[Node(ActionType.Idle)]
public class IdleAction : Action
{
    protected override ActionStatus OnUpdate() => ActionStatus.Running;
}
