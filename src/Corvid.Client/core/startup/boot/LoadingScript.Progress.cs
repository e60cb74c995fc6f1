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

    protected override void OnFixedStep()
    {
        if (isProgressAnimation && m_LoadingProgress.IsAlive() && mProgressValue < Math.Min(progressValue, 100))
            ShowPercent(++mProgressValue);
    }

    private void ShowPercent(int percent)
    {
        m_LoadingProgress.OrNull()?.Value = percent / 100f;
        m_ProgressValueText.OrNull()?.Content = percent + "%";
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
