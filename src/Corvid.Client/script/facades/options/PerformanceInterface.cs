using System.Runtime.InteropServices;
using CorvidCommon;
using PoolSystem;

namespace Framework;

/// <summary>Samples the frame rate, chooses a performance level by it, and tells the scripts when it stays outside the comfortable band.</summary>
public sealed class PerformanceInterface : SharedSingletonBehaviour<PerformanceInterface>
{
    /// <summary>The real seconds of one sample.</summary>
    public float UpdateInterval = 5f;

    /// <summary>The samples that are judged together.</summary>
    public float checkPerformanceInCount = 6f;
    public float minFPSInCheck = 15f;
    public float maxFPSInCheck = 40f;
    public PerformanceSetting LowPerformanceSetting = new();
    public PerformanceSetting MidPerformanceSetting = new();
    public PerformanceSetting HighPerformanceSetting = new();

    /// <summary>Kept with the scene's other performance values; the sampling does not read them.</summary>
    public List<CachedAssetGroupDynamicOverride> mCachedAssetGroupDynamicOverride = [];

    private readonly List<float> fpsList = [];
    private int caculateFPSCount;
    private float totalFPS;
    private int m_Frames;
    private float m_LastInterval;

    /// <summary>The least time between two collision effects on one creature, as the applied level has it.</summary>
    public static float SkillEffects_CollideEffect_Interval = DefaultCollideEffectInterval;

    /// <summary>Gets the last sample.</summary>
    public static Action<float>? OnPerformanceLevelChange;

    public PerformanceSetting ActivePerformanceSetting = new();
    public float FPS;

    private const float DefaultCollideEffectInterval = 0.1f;

    static PerformanceInterface() =>
        Engine.Stopped += () =>
            (OnPerformanceLevelChange, SkillEffects_CollideEffect_Interval) = (null, DefaultCollideEffectInterval);

    public void Pause()
    {
        ClearWindow();
        Enabled = false;
    }

    public void Resume()
    {
        ClearWindow();
        (Enabled, m_Frames, m_LastInterval) = (true, 0, Time.Real);
    }

    public void Apply(PerformanceSetting setting)
    {
        if (setting == ActivePerformanceSetting)
            return;

        ActivePerformanceSetting = setting;
        SkillEffects_CollideEffect_Interval = setting.SkillEffects_CollideEffect_Interval;
        if (AssetCacheManager.Instance.OrNull() is not { } cache)
            return;

        cache.LoadHit_Scene_Threshold = Math.Max(1, setting.LoadHit_Scene_Threshold);
        cache.DownloadHit_Scene_Threshold = Math.Max(1, setting.DownloadHit_Scene_Threshold);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The first check comes half a minute into play. Judging the empty window now has the runtime compile the
        // check while the scene loads rather than in the middle of a fight; with no samples it tells nobody.
        JudgeSamples();
    }

    protected override void OnAppFocus(bool focused) => ClearWindow();

    protected override void OnFrame()
    {
        m_Frames++;
        float now = Time.Real;
        if (now <= m_LastInterval + UpdateInterval)
            return;

        (FPS, m_Frames, m_LastInterval) = (m_Frames / (now - m_LastInterval), 0, now);
        Apply(
            FPS < LowPerformanceSetting.TargetFPS ? LowPerformanceSetting
            : FPS > HighPerformanceSetting.TargetFPS ? HighPerformanceSetting
            : MidPerformanceSetting
        );
        fpsList.Add(FPS);
        if (++caculateFPSCount >= checkPerformanceInCount)
            JudgeSamples();
    }

    // The lowest and the highest sample are left out of the average.
    private void JudgeSamples()
    {
        Span<float> samples = CollectionsMarshal.AsSpan(fpsList);
        SortSamples(samples);
        int first = samples.Length > 2 ? 1 : 0;
        int kept = samples.Length - 2 * first;
        for (int index = first; index < first + kept; index++)
            totalFPS += samples[index];
        float average = totalFPS / kept;
        ClearWindow();
        if (average <= minFPSInCheck || average > maxFPSInCheck)
            OnPerformanceLevelChange?.Invoke(FPS);
    }

    // A window holds a handful of samples. Sorting them by insertion, in place, keeps the first check, half a minute
    // into play, from stalling its frame while the runtime prepares a general sort and the list's other members.
    private static void SortSamples(Span<float> samples)
    {
        for (int index = 1; index < samples.Length; index++)
        {
            float sample = samples[index];
            int place = index;
            for (; place > 0 && samples[place - 1] > sample; place--)
                samples[place] = samples[place - 1];
            samples[place] = sample;
        }
    }

    private void ClearWindow()
    {
        fpsList.Clear();
        (caculateFPSCount, totalFPS) = (0, 0f);
    }
}
