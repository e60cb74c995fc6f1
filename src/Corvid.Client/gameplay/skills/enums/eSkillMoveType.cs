namespace GameState;

/// <summary>What a skill that moves its caster aims at; without an aim it goes straight ahead.</summary>
public enum eSkillMoveType
{
    eNone = 0,
    eTargetORPos = 1,
    eTarget = 2,
}
