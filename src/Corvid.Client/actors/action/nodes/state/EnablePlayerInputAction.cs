namespace ActionSystem;

/// <summary>Switches the player's input on or off. A tree that ends before it is reached does so then.</summary>
[Node(ActionType.EnablePlayerInput)]
public sealed class EnablePlayerInputAction : Action
{
    public bool enableInput = true;

    public override void OnActionRunnerComplete()
    {
        if (!mHasStarted)
            OnStart();
    }

    protected override void OnStart()
    {
        Framework.GameInterface.EnablePlayerInput(enableInput);
    }
}
