namespace ActionSystem;

/// <summary>Switches the player's input on or off. A tree that ends before it is reached does so then.</summary>
[Node(ActionType.EnablePlayerInput)]
public sealed class EnablePlayerInputAction : Action
{
    public bool enableInput = true;

    // Whether the switch has been made in this run.
    private bool hasExe;

    public override void OnActionRunnerComplete()
    {
        if (!hasExe)
            Framework.GameInterface.EnablePlayerInput(enableInput);
    }

    protected override void OnAwake() => hasExe = false;

    protected override void OnStart()
    {
        hasExe = true;
        Framework.GameInterface.EnablePlayerInput(enableInput);
    }
}
