namespace GameState.AI;

/// <summary>An end that also waits for the creature's main command.</summary>
public sealed class AIStateError : AIStateEnd
{
    public override void SelfUpdate()
    {
        if (!mCreature.IsRunningMainCommand)
            base.SelfUpdate();
    }
}
