using System.Globalization;
using CorvidEngine.UI;

namespace Common;

/// <summary>
/// A box at the left edge, under the hero's portrait, with the frames per second of real time, measured over half-second
/// windows.
/// </summary>
public sealed class FpsLogic : Behaviour
{
    private const float _mWaitTime = 0.5f;

    // The portrait, its bars and the coins take about a fifth of the screen's height from the top, however large the
    // window; the box stands below them, so that they stay in sight.
    private const float PortraitShare = 0.22f;

    /// <summary>Where the box is drawn, in pixels from the top left of the screen.</summary>
    public static Rect Box => new(1f, MathF.Round(Screen.Height * PortraitShare), 100f, 30f);

    private float _mAfterTime;
    private int _mFps;
    private int _FpsView;
    private int _shownFps = -1;
    private string _text = "";

    public int FpsView => _FpsView;

    protected override void OnFirstFrame() => _mAfterTime = Time.Real;

    protected override void OnFrame()
    {
        _mFps++;
        float elapsed = Time.Real - _mAfterTime;
        if (elapsed < _mWaitTime)
            return;

        _FpsView = (int)(_mFps / elapsed);
        _mFps = 0;
        _mAfterTime = Time.Real;
    }

    protected override void OnOverlay()
    {
        // The text is made again only when the rate changes.
        if (_shownFps != _FpsView)
            (_shownFps, _text) = (_FpsView, "FPS:" + _FpsView.ToString("f2", CultureInfo.InvariantCulture));
        Overlay.Box(_text, Box);
    }
}
