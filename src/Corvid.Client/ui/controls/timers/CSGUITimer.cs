using System.Globalization;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A text that counts real seconds up or down, in the format of whichever stage of its group covers the time shown.</summary>
public class CSGUITimer : Text
{
    // Keeps a whole second that rounding has left a hair short from showing as the one before.
    private const double RoundingSlack = 1e-5;

    public Signal onFinish = new();

    /// <summary>What surrounds the time, which is its {0}.</summary>
    public string? extraFormat = "{0}";

    /// <summary>Seconds by which every redrawing is put off.</summary>
    public float delayUpdate;
    public int groupIndex;

    private CSGUITimerFormat[] _stages = [];
    private int _stage;
    private (CSGUITimerFormat Stage, string Text)? _format;
    private bool _countsDown;
    private double _startTime;
    private double _duration;
    private double _offset;

    /// <summary>In seconds since the start.</summary>
    private double _nextUpdate = double.PositiveInfinity;

    /// <summary>Runs for that many seconds, downwards when they are negative. The offset is added to the time shown.</summary>
    public void SetValue(float seconds, float offset)
    {
        _countsDown = seconds < 0f;
        SetFormat(groupIndex);
        (_startTime, _duration, _offset, _nextUpdate) = (Time.Unscaled, MathF.Abs(seconds), offset, 0);
    }

    public void SetFormat(int index)
    {
        _stages = CSGUITimerFormatConfig.Get(index) is [_, ..] stages
            ? stages
            : throw new ArgumentOutOfRangeException(nameof(index), $"There is no timer format {index}.");
        (groupIndex, _stage, _format) = (index, _countsDown ? _stages.Length - 1 : 0, null);
    }

    protected override void OnFrame()
    {
        double elapsed = Time.Unscaled - _startTime;
        if (elapsed < _nextUpdate)
            return;

        bool isOver = elapsed >= _duration;
        elapsed = Math.Min(elapsed, _duration);
        double wait = _countsDown ? DrawDown(elapsed) : DrawUp(elapsed);
        _nextUpdate = isOver ? double.PositiveInfinity : Math.Min(elapsed + wait, _duration) + delayUpdate;
        if (isOver)
            onFinish.Invoke();
    }

    /// <returns>The seconds until the text changes.</returns>
    private double DrawUp(double elapsed)
    {
        double exact = elapsed + _offset;
        CSGUITimerFormat before = _stages[_stage];
        while (_stage < _stages.Length - 1 && exact >= _stages[_stage + 1].minSeconds)
            before = _stages[_stage++];

        CSGUITimerFormat current = _stages[_stage];
        double shown = before.interval >= 1f ? Math.Truncate(exact) : exact;
        Show(shown < current.minSeconds ? before : current, shown);
        return current.interval > 0f ? current.interval - exact % current.interval : 0;
    }

    /// <returns>The seconds until the text changes.</returns>
    private double DrawDown(double elapsed)
    {
        double exact = _offset + _duration - elapsed;
        CSGUITimerFormat before = _stages[_stage];
        while (_stage > 0 && exact <= _stages[_stage].minSeconds)
            before = _stages[_stage--];

        CSGUITimerFormat current = _stages[_stage];
        double shown = before.interval < 1f ? exact : exact + (elapsed + _offset) % 1;
        bool isAboveStage = _stage < _stages.Length - 1 && shown + RoundingSlack >= _stages[_stage + 1].minSeconds;
        Show(isAboveStage ? before : current, shown);
        if (isAboveStage && current.interval > 1f)
            return 1;
        return exact % current.interval is > 0 and var rest ? rest : current.interval;
    }

    private void Show(CSGUITimerFormat stage, double seconds)
    {
        if (_format is not { } format || format.Stage != stage)
            _format = format = (
                stage,
                string.IsNullOrEmpty(extraFormat)
                    ? stage.format
                    : string.Format(CultureInfo.InvariantCulture, extraFormat, stage.format)
            );
        Content = stage.FormatMS(format.Text, (int)((seconds + RoundingSlack) * 1000));
    }
}
