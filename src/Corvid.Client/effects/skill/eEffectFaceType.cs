namespace GameState.Effect;

/// <summary>Which way an action's effect looks.</summary>
public enum eEffectFaceType
{
    eNone,
    eFaceToCaseter,
    eFaceToTarget,
}
