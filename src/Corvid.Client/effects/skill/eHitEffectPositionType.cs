namespace GameState.Effect;

/// <summary>How a hit effect is placed; the first entry of a list of two or more.</summary>
public enum eHitEffectPositionType
{
    eNone,
    eGround,
    eFollowGroundNoRotation,
    eFaceToCaseter,
}
