namespace GameLogic;

/// <summary>The flags that restrict what a creature can do. Scripts use these numbers.</summary>
public enum eAbnormalConditions
{
    eRestats = 0,
    eForbidMove = 1,
    eFear = 2,
    eSlient = 3,
    eDizzy = 4,
    eTeleported = 5,
    eKickable = 6,
    eIsInteractable = 7,
    eIsInteracting = 8,
    eCutScene = 9,
    eForbidJump = 10,
    eSkillNoCD = 11,
    eUnableSkill = 12,
    eOnTrain = 13,
    eStealth = 14,
    eStory = 15,
    eChanging = 16,
    eFrozenMotion = 17,
    eForbidTurnDir = 18,
    eForbidAwake = 19,
    eMax = 20,
}
