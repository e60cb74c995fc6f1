namespace GameEffects;

/// <summary>Names of effect pools and objects that older assets refer to; the effect manager uses its own.</summary>
public static class EffectConfig
{
    public const string poolName = "GE";
    public const string poolAlarmName = "AR";
    public const string gameObjName = "GE";
}
