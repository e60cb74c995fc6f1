/*
 * Covers the graphics options the scripts set and the component that samples the frame rate. The
 * option tests call static setters and read the static values back. The performance tests get a
 * component from the Performance helper, where each stepped frame yields one sample, so a list of
 * frame rates can be fed in and the chosen level or the reported rate compared. Targets are set
 * before the first step, because a sample is judged as soon as it is made.
 */
using Framework;
using PoolSystem;
using SceneMap;

namespace Corvid.Client.Tests;

public sealed class OptionTests : ClientTest
{
    [Fact]
    public void AShadowScalesByItsClampedRadiusOverTheLeast()
    {
        // The radius is clamped to 2 through 8 and divided by 2: 1 becomes 2 / 2 = 1, 5 gives 2.5,
        // and 20 becomes 8 / 2 = 4.
        Assert.Equal([1f, 2.5f, 4f], new[] { 1f, 5f, 20f }.Select(OptionInterface.GetShadowScale));
    }

    [Theory]
    [InlineData(0, true, true, true)]
    [InlineData(1, true, false, true)]
    [InlineData(2, false, false, false)]
    public void AQualityLevelSetsTheShadowsAndAnUnknownOneLeavesThem(
        int level,
        bool playerShadow,
        bool entityShadow,
        bool radialBlur
    )
    {
        OptionInterface.InitGraphicsQuality(level);
        // Level 3 is the unknown one; calling it second shows that the values of the level before
        // it survive.
        OptionInterface.InitGraphicsQuality(3);

        Assert.Equal(
            (playerShadow, entityShadow, radialBlur),
            (
                OptionInterface.EnablePlayerShadow,
                OptionInterface.EnableEntityShadow,
                OptionInterface.CameraEffects_SupportRadialBlur
            )
        );
    }

    [Fact]
    public void TiredTypesAndTheLeaveIntervalAreWhatTheScriptsLastGave()
    {
        Assert.False(OptionInterface.IsMonsterTypesAboutTried(3));
        OptionInterface.SetMonsterTypesAboutTried([3, 4]);
        Assert.True(OptionInterface.IsMonsterTypesAboutTried(3));

        OptionInterface.SetMapManagerOptions(0.2f, 1f);
        Assert.Equal(1f, SceneObjectLayerManager.sVisibleCheckLeaveInterval);
    }

    /// <summary>
    /// Without its lowest and highest sample the first row averages (12 + 30 + 35 + 36) / 4 = 28.25
    /// and tells nothing. The second averages 11 and the third 50, both outside the band; what is
    /// told is the latest sample, 50 and 45, not the average. In the fourth row the single 200 is
    /// dropped, leaving 20, which is still inside.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 12, 30, 35, 36, 60 }, "")]
    [InlineData(new[] { 5, 8, 10, 12, 14, 50 }, "50")]
    [InlineData(new[] { 50, 50, 50, 50, 50, 45 }, "45")]
    [InlineData(new[] { 20, 200, 20, 20, 20, 20 }, "")]
    [InlineData(new[] { 36, 10, 60, 30, 12, 35 }, "")]
    public void ACheckWindowTrimsItsExtremesAndTellsOfAnAverageOutsideTheBand(int[] samples, string told)
    {
        List<float> heard = [];
        PerformanceInterface.OnPerformanceLevelChange = heard.Add;
        PerformanceInterface performance = Performance();

        // One frame makes one sample, of the inverse of its length.
        foreach (int fps in samples)
            Step(1f / fps);

        Assert.Equal(told, string.Join(' ', heard.Select(fps => $"{MathF.Round(fps)}")));
        Assert.Equal(samples[^1], performance.FPS, 0.5f);
    }

    [Fact]
    public void ALevelIsChosenByWhichTargetsTheSampleIsBelowOrAbove()
    {
        PerformanceInterface performance = Performance();
        (performance.LowPerformanceSetting.TargetFPS, performance.HighPerformanceSetting.TargetFPS) = (20, 50);
        List<PerformanceSetting> chosen = [];

        // Against targets of 20 and 50, 10 is below the lower one, 60 above the upper one, and 30
        // between them is the middle level.
        foreach (int fps in new[] { 10, 10, 30, 60, 30 })
        {
            Step(1f / fps);
            chosen.Add(performance.ActivePerformanceSetting);
        }

        Assert.Equal(
            [
                performance.LowPerformanceSetting,
                performance.LowPerformanceSetting,
                performance.MidPerformanceSetting,
                performance.HighPerformanceSetting,
                performance.MidPerformanceSetting,
            ],
            chosen
        );
    }

    [Fact]
    public void ALevelIsAppliedOnceAndASampleAtTheHighTargetIsMiddle()
    {
        var cache = new GameObject("#Loaders").AddComponent<AssetCacheManager>();
        PerformanceInterface performance = Performance();
        (performance.LowPerformanceSetting.TargetFPS, performance.HighPerformanceSetting.TargetFPS) = (16, 32);
        performance.LowPerformanceSetting.LoadHit_Scene_Threshold = 3;

        Step(0.125f);
        Assert.Equal(3, cache.LoadHit_Scene_Threshold);
        // A value changed by hand survives a second low sample, which shows that settings are
        // written when the level changes and not at each sample.
        cache.LoadHit_Scene_Threshold = 5;
        Step(0.125f);
        Assert.Equal(5, cache.LoadHit_Scene_Threshold);

        // Frame lengths of powers of two make the sample exactly 32.
        Step(0.03125f);
        Assert.Equal(32f, performance.FPS);
        // The high level needs more than its target; 32 against 32 stays in the middle.
        Assert.Same(performance.MidPerformanceSetting, performance.ActivePerformanceSetting);
    }

    private PerformanceInterface Performance()
    {
        PerformanceInterface performance = new GameObject("Performance").AddComponent<PerformanceInterface>();
        // Shorter than the shortest frame used here, 1 / 200 = 0.005 s, so no step passes without
        // a sample.
        performance.UpdateInterval = 0.001f;
        performance.Resume();
        return performance;
    }
}
