using GameLogic;

namespace GameState.AI;

/// <summary>A plain chase-and-strike machine for the player, without an end state; the player itself does not make one.</summary>
public sealed class AIManagerPlayerIdle : AIPlayerStateManager
{
    public override void InitAI(Creature c)
    {
        base.InitAI(c);
        AddState(AIDefines.state_seek_and_chase, new AIStatePlayerSeekAndChaseEnemy());
        AddState(AIDefines.state_harm, new AIStatePlayerHarm());
    }
}
