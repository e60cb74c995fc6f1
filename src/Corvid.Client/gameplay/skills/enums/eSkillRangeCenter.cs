namespace GameState;

/// <summary>Where the area of a skill action lies.</summary>
public enum eSkillRangeCenter
{
    eNone = -1,
    eTarget = 0,
    eSelf = 1,
    ePos = 2,
    eTargetPos = 3,
    eSelfPos = 4,
}
