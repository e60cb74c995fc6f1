namespace GameState.Effect;

/// <summary>How a creature's body reacts to a hit.</summary>
public enum SkillHitAction
{
    eNone,
    eFlash,
    ePunch,
}
