namespace GameState;

/// <summary>The AI tags of skills, by which the AI picks one for a purpose.</summary>
public enum SkillAIType
{
    eAtttack = 1,
    eControl = 2,
    eHeal = 10,
    eEndHarm = 10,
    eGreatHeal = 11,
    eEndHeal = 12,
    eDefenceBuff = 12,
    eAttackBuff = 13,
    ePurge = 14,
    eTeleport = 20,
    eCharge = 21,
    eDart = 22,
}
