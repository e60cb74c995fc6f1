namespace GameState;

/// <summary>The results of a skill action that the client acts on; the table holds others for the server.</summary>
public enum eSkillResultType
{
    attack = 3,
    attackbuff = 4,
    useskill = 5,
    attackaddhp = 6,
    attacknotkill = 7,
    jumpattackbuff = 8,
    hpattack = 9,
    attackskill = 11,
    attackkillskill = 12,
    attackcrialskill = 13,
    jumpfront = 17,
    channelskill = 26,
    buffattack = 31,
}
