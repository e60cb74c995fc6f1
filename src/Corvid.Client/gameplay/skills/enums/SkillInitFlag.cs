namespace GameState;

/// <summary>Whether a new skill list starts afresh or keeps the running cool-downs.</summary>
public enum SkillInitFlag
{
    eInital = 0,
    eRefresh = 1,
}
