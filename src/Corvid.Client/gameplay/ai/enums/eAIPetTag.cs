namespace GameState.AI;

/// <summary>What a pet goes on thinking about in a state.</summary>
public enum eAIPetTag
{
    eProcessMessage = 0,
    eHealThinking = 1,
    eResponseAlarm = 2,
    eResponsePurge = 3,
    eResponseLifeSaving = 4,
    eAwayOfEnemyThinking = 5,
    eReposition = 6,
    eMax = 7,
}
