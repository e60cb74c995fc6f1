using CorvidEngine.UI;

namespace GameDLL;

public sealed partial class LoadingScript
{
    private static readonly string[] ManifestMessages =
    [
        "正在进入游戏.",
        "正在进入游戏..",
        "正在进入游戏...",
        "正在进入游戏.",
    ];

    /// <summary>Whether the progress listener is registered.</summary>
    public bool IsRegEvent;

    /// <summary>On, the bar climbs toward its target a percent in each fixed step; off, it jumps.</summary>
    public bool isProgressAnimation = true;
    private int progressValue;
    private int mProgressValue;

    public Text? m_LoadingText { get; set; }
    public Slider? m_LoadingProgress { get; set; }
    public Text? m_ProgressValueText { get; set; }

    /// <summary>Does nothing until the scripts have bound their bar.</summary>
    public void OnLoadingProgress(int index, int maximum, string message)
    {
        if (!m_LoadingProgress.IsAlive())
            return;

        m_LoadingText.OrNull()?.Content = message;
        progressValue = index * 100 / maximum;
        if (isProgressAnimation)
            return;
        m_LoadingProgress.Value = (float)index / maximum;
        m_ProgressValueText.OrNull()?.Content = progressValue + "%";
    }

    // Made once, as the climbing bar shows its figure in every fixed step.
    private static readonly string[] PercentTexts = [.. Enumerable.Range(0, 101).Select(percent => percent + "%")];

    // The figure is shown in every step, not only when it moves, so that the bar comes back to it after an event
    // has set it.
    protected override void OnFixedStep()
    {
        if (!isProgressAnimation || !m_LoadingProgress.IsAlive())
            return;
        if (mProgressValue < progressValue)
            mProgressValue++;
        mProgressValue = Math.Min(mProgressValue, 100);
        m_LoadingProgress.Value = mProgressValue / 100f;
        m_ProgressValueText.OrNull()?.Content = PercentTexts[mProgressValue];
    }

    /// <summary>Hears the loading progress of levels and maps: a value below 0 leaves the bar alone.</summary>
    public void OnLoadingProgress(object?[]? arguments)
    {
        if (arguments is [_, string { Length: > 0 } text, ..])
            m_LoadingText.OrNull()?.Content = text;
        if (arguments is [IConvertible share, ..] && share.ToSingle(null) is >= 0f and float value)
            m_LoadingProgress.OrNull()?.Value = value;
    }

    public void OnAssetBundleInitLoadingProgress(object?[]? arguments)
    {
        if (arguments is [int and >= 1 and <= 4 and var stage, ..])
            OnLoadingProgress(55 + 5 * stage, 100, ManifestMessages[stage - 1]);
    }
}
