namespace Helpers;

/// <summary>The built-in kinds of floating text. Tables and scripts use these numbers.</summary>
public enum SkillDamageType
{
    eNormal,
    eCritical,
    eHeal,
    eAbsort,
    eBlock,
    eDodge,
    eImmune,
    eInvincible,
    ePenetrantion,
    eResist,
    eConcentrate,
    eThump,
    eBleed,
    eNormalOnPlayer = 100,
    ePetNormal = 101,
    ePassiveSkill = 200,
}
