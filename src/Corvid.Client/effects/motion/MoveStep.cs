namespace GameEffects;

/// <summary>What a movement is doing.</summary>
public enum MoveStep
{
    /// <summary>Stopped.</summary>
    eNone,

    /// <summary>On its course.</summary>
    eTween,

    /// <summary>Homing on its target.</summary>
    eTrace,

    // No kind uses these two.
    eDelay,
    eAttach,
}
