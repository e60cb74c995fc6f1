namespace GameState;

/// <summary>The shape of the area of a skill action.</summary>
public enum eSkillConfigRangeType
{
    RANGE_TYPE_TARGET_SINGLE = 0,
    RANGE_TYPE_SELF_SINGLE = 1,
    RANGE_TYPE_RECT = 2,
    RANGE_TYPE_FAN = 3,
    RANGE_TYPE_CIRCLE = 4,
    RANGE_TYPE_RANG = 5,
    RANGE_TYPE_MAP = 6,
    RANGE_TYPE_TEAM = 7,
    RANGE_TYPE_TARGET_POS = 8,
}
