namespace ActionSystem;

/// <summary>
/// Switches the player's input on or off for the tree's runner. A tree that ends before it is reached does so then.
/// </summary>
[Node(ActionType.EnablePlayerInput)]
public sealed class EnablePlayerInputAction : Action
{
    public bool enableInput = true;

    // Whether the switch has been made in this run.
    private bool hasExe;

    public override void OnActionRunnerComplete()
    {
        if (!hasExe)
            Framework.PlayerInput.Switch(InputOwner, enableInput);
    }

    // The run holds the input, so that one node of a tree switches back what another switched off, and what a tree
    // that has ended left off is let go of by the next request to switch it on.
    private object InputOwner => (object?)mActionRunner?.Run ?? this;

    protected override void OnAwake() => hasExe = false;

    protected override void OnStart()
    {
        hasExe = true;
        Framework.PlayerInput.Switch(InputOwner, enableInput);
    }
}
