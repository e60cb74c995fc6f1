/*
 * The start and restart states strike and then change to the end state, which goes to restart
 * while the count is above 0 and otherwise stops the machine once no main command runs.
 */
using GameLogic;

namespace GameState.AI;

/// <summary>Repeats the player's normal attack while its execution count is above 0.</summary>
public sealed class AIManagerPlayerNormalAttack : AIPlayerStateManager
{
    public override void InitAI(Creature c)
    {
        base.InitAI(c);
        AddState(AIDefines.state_start, new AIStatePlayerNormalAttackStart());
        AddState(AIDefines.state_restart, new AIStatePlayerNormalAttackRestart());
        AddState(AIDefines.state_seek_and_chase, new AIStatePlayerNormalAttackSeekAndChaseEnemy());
        // Given no state to return to, this cast falls back to the end state and so rejoins the
        // loop.
        AddState(AIDefines.state_harm, new AIStatePlayerNormalAttack());
        AddState(AIDefines.state_end, new AIStatePlayerNormalAttackEnd());
        AddState(AIDefines.state_dart, new AIStatePlayerDart());
        mErrorLeaveStateName = AIDefines.state_end;
    }
}
