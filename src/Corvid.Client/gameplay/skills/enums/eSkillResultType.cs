namespace GameState;

/// <summary>The results of a skill action that the client acts on; the table holds others for the server.</summary>
public enum eSkillResultType
{
    useskill = 5,
    jumpfront = 17,
    channelskill = 26,
}
