namespace Framework;

/// <summary>How much optional work is done at one level of performance.</summary>
public sealed class PerformanceSetting
{
    public short TargetFPS = 60;
    public float SkillEffects_CollideEffect_Interval = 0.1f;
    public int LoadHit_Scene_Threshold = 1;
    public int DownloadHit_Scene_Threshold = 1;
}
