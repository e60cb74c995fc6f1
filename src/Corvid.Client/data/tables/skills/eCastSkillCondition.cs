namespace ConfigData;

/// <summary>Which cost of a skill its caster cannot pay.</summary>
public enum eCastSkillCondition
{
    eNone = 0,
    eMPValue = 1,
    eHPValue = 2,
    eMPPercent = 3,
    eHPPercent = 4,
}
