namespace GameEffects;

/// <summary>Converts the tables' units to the world's.</summary>
public static class EffectMoveConfig
{
    public const float METER_TO_CMETER = 100f;
    public const float CMETER_TO_METER = 0.01f;
    public const float SEC_TO_MSEC = 1000f;
    public const float MSEC_TO_SEC = 0.001f;
    public const float PERCENT = 0.01f;

    /// <summary>Metres within which a shot has arrived where its lost target was.</summary>
    public const float DEFAULT_RANGE = 1f;
}
