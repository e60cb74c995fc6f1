namespace GameState.AI;

/// <summary>Stands for a state that scripts may ask for but pets don't have: it warns and goes idle.</summary>
public sealed class AIStatePetDummy : AIStatePetBase
{
    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        EngineLog.Warning(">> not implemented");
    }

    public override void SelfUpdate() => mFSM.ChangeState(AIDefines.state_idle);
}
