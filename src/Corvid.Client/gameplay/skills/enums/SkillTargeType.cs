namespace GameState;

/// <summary>Whether a skill needs a target.</summary>
public enum SkillTargeType
{
    eNoTarget = 0,
    ePreferTarget = 1,
    eNeedTarget = 2,
}
