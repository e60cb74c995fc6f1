/*
 * Sets up the chase, cast, dash and end states under the names they are changed to by; unlike the
 * normal attack's machine, it adds no start or restart state to repeat from.
 */
using GameLogic;

namespace GameState.AI;

/// <summary>Takes the player to its target and casts one chosen skill.</summary>
public sealed class AIManagerPlayerUseSkill : AIPlayerStateManager
{
    public override void InitAI(Creature c)
    {
        base.InitAI(c);
        AddState(AIDefines.state_seek_and_chase, new AIStatePlayerSeekAndChaseEnemy());
        AddState(AIDefines.state_harm, new AIStatePlayerHarm());
        AddState(AIDefines.state_end, new AIStatePlayerUseSkillEnd());
        AddState(AIDefines.state_dart, new AIStatePlayerDart());
        mErrorLeaveStateName = AIDefines.state_end;
    }
}
