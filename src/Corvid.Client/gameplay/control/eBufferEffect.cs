namespace GameState;

/// <summary>The buff effects that the client acts on; the server has others.</summary>
public enum eBufferEffect
{
    bSilence = 76,
    bMoveForbid = 77,
    bDizzy = 78,
    bFear = 79,
    bSuper = 81,
    bSkillNoCd = 89,
    bWeak = 91,
    bFrozen = 97,
    bIceBlock = 114,
}
