namespace GameState.AI;

/// <summary>The places of the main player's machines.</summary>
public enum AIManagerType
{
    eNone = -1,
    eUseSkill = 0,
    eAttack = 1,
    eAuto = 2,
}
