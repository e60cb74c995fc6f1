/*
 * Registers three states in InitAI; changing to any other non-empty name logs a warning and fails.
 */
using GameLogic;

namespace GameState.AI;

/// <summary>Has the player's pet follow, and nothing else.</summary>
public sealed class AIPetFollowStateManager : AIStateManager
{
    public override void InitAI(Creature c)
    {
        // Stores the creature; until then mCreature throws.
        base.InitAI(c);
        AddState(AIDefines.state_idle, new AIStatePetFollowIdle());
        AddState(AIDefines.state_follow, new AIStatePetFollowFollow());
        AddState(AIDefines.state_useskill, new AIStatePetUseSkill());
    }
}
