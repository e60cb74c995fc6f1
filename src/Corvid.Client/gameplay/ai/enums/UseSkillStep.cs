namespace GameState.AI;

/// <summary>How far a state that casts a skill has come.</summary>
public enum UseSkillStep
{
    eStart = 0,
    eRunning = 1,
    eError = 2,
}
