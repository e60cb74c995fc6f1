namespace GameState;

/// <summary>Whether a moving skill acts from where its move starts or ends.</summary>
public enum eSkillMoveOpp
{
    eCastBeforeMove = 0,
    eCastAfterMove = 1,
}
