namespace GameState.Command;

/// <summary>The kinds of command, and their places in the pool. Scripts are told these numbers; some have no class.</summary>
public enum eCommandType
{
    eInvalid = -1,
    eAnyCommand = 0,
    eAnyCommandEXT = 1,
    eAnyCommandMove = 2,
    eTeleportCommand = 3,
    eMoveCommand = 4,
    eWalkCommand = 5,
    eWalkNetSyncCommand = 6,
    eAStarCommand = 7,
    eCastSkillCommand = 8,
    eCastSkillWithTimeCommand = 9,
    ePlayerSkillCommand = 10,
    ePlayerSkillWithTimeCommand = 11,
    ePlayerSkillChannel = 12,
    eBornCommand = 13,
    ePlayerSkillCharged = 14,
    eDeadCommand = 15,
    eJumpCommand = 16,
    eWalkNavMeshCommand = 17,
    eCastTriggeredSkill = 18,
    eHitReactCommand = 19,
    eAwakeCommand = 20,
    eFlowReactCommand = 21,
    eCollectCommand = 22,
    eReliveCommand = 23,
    eMax = 24,
}
