namespace GameEffects;

/// <summary>The movement codes, which tables store as the first entry of a parameter list.</summary>
public enum EffectMoveType
{
    eEffectMoveNone,
    eEffectMoveBase,
    eEffectMove2PointsPath,
    eEffectMove2PointsPathTrace,
    eEffectMove3PointsPath,
    eEffectMove3PointsPathTrace,
    eEffectMoveAttach,
    eEffectMove2PointsDirection,
    eEffectMovePath,
    eEffectMovePathAttach,
    eEffectMoveLineRenderer,
}
