namespace ActionSystem;

/// <summary>Holds its branch for good. Despite the name, ending the run is left to the runner's owner.</summary>
[Node(ActionType.StopThisActionRunner)]
public sealed class StopThisActionRunner : IdleAction;
