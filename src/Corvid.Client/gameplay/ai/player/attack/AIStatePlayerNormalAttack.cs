namespace GameState.AI;

/// <summary>Strikes with the normal attack after a chase, and returns to the end state unless told otherwise.</summary>
public sealed class AIStatePlayerNormalAttack : AIStatePlayerHarm
{
    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        if (string.IsNullOrEmpty(mMasterStateName))
            mMasterStateName = AIDefines.state_end;
    }
}
