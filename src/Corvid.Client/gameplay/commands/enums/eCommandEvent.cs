namespace ConfigData;

/// <summary>What an action tree or the creature tells the main command.</summary>
public enum eCommandEvent
{
    eNone = 0,
    eHitEvent = 1,
    eKickEvent = 2,
    eSkillMainEffect = 3,
    eFire = 4,
    eHitRecat = 5,
    eAnyEvent = 6,
}
