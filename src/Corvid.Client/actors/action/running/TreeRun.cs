namespace ActionSystem;

/// <summary>
/// One run of a runner's tree, as the owner of what its nodes switch off for the rest of the game (the player's input,
/// the map camera). A runner runs tree after tree, so the run rather than the runner owns: what an ended run left off
/// is no longer anyone's hold, and the next request to switch it back on may do so.
/// </summary>
public sealed class TreeRun
{
    private readonly ActionRunner _runner;

    internal TreeRun(ActionRunner runner) => _runner = runner;

    /// <summary>True once the runner has finished this run, started another, or gone back to the pool.</summary>
    public bool IsOver => !_runner.IsCurrentRun(this);

    /// <summary>Whether <paramref name="owner"/> is a run that is over.</summary>
    public static bool HasEnded(object owner) => owner is TreeRun { IsOver: true };
}
