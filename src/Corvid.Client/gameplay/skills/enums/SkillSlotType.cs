namespace GameState;

/// <summary>The kind of slot that a creature keeps a skill in.</summary>
public enum SkillSlotType
{
    eNone = 0,
    eAttack = 1,
    eSkill = 2,
    eSpecial = 3,
    eTeleport = 4,
    eAwakeEnter = 5,
}
