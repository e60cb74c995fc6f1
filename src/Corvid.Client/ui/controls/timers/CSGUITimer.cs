using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A text that counts real seconds up or down, in the format of whichever stage of its group covers the time shown.</summary>
public class CSGUITimer : Text
{
    // Keeps a whole second that float rounding has left a hair short from showing as the one before.
    private const float RoundingSlack = 1e-4f;

    public Signal onFinish = new();

    /// <summary>What surrounds the time, which is its {0}.</summary>
    public string? extraFormat = "{0}";

    /// <summary>Seconds by which every redrawing is put off.</summary>
    public float delayUpdate;
    public int groupIndex;
    public CSGUITimerFormat[] group = [];
    public CSGUITimerFormat? current;

    /// <summary>In unscaled seconds.</summary>
    public float startTime;
    public float endTime;
    public bool isBackword;

    /// <summary>In unscaled seconds; the largest float while the timer is idle.</summary>
    public float nextUpdate = float.MaxValue;

    /// <summary>The time range of the current stage.</summary>
    public float rangeMin;
    public float rangeMax;
    public int currentIndex;
    public int maxIndex;

    /// <summary>The current stage's format inside <see cref="extraFormat"/>, built on first use.</summary>
    public string? resultFormat;
    public float offsetTime;

    /// <summary>Runs for that many seconds, downwards when they are negative. The offset is added to the time shown.</summary>
    public void SetValue(float seconds, float offset)
    {
        isBackword = seconds < 0f;
        SetFormat(groupIndex);
        float now = Time.Unscaled;
        (startTime, endTime, offsetTime, nextUpdate) = (now, now + MathF.Abs(seconds), offset, 0f);
    }

    public void SetFormat(int index)
    {
        group = CSGUITimerFormatConfig.Get(index) is [_, ..] stages
            ? stages
            : throw new ArgumentOutOfRangeException(nameof(index), $"There is no timer format {index}.");
        (groupIndex, maxIndex) = (index, group.Length - 1);
        if (isBackword)
            (currentIndex, rangeMax) = (maxIndex, float.MaxValue);
        else
            (currentIndex, rangeMax) = (0, maxIndex >= 1 ? group[1].minSeconds : float.MaxValue);
        current = group[currentIndex];
        rangeMin = current.minSeconds;
        resultFormat = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (current, nextUpdate) = (null, float.MaxValue);
    }

    protected override void OnFrame()
    {
        float now = Time.Unscaled;
        if (now < nextUpdate || current is null)
            return;

        if (now < endTime)
        {
            Draw(now);
            return;
        }
        Draw(endTime);
        nextUpdate = float.MaxValue;
        onFinish.Invoke();
    }

    private void Draw(float time)
    {
        (CSGUITimerFormat stage, float shown, bool isPrevious) = isBackword ? DrawDown(time) : DrawUp(time);
        nextUpdate = MathF.Min(nextUpdate, endTime) + delayUpdate;
        resultFormat ??= string.IsNullOrEmpty(extraFormat)
            ? stage.format
            : DataFormat.Fill(extraFormat, stage.format, "a timer's extraFormat", stage.format);
        Content = stage.FormatMS(resultFormat, (int)((shown + RoundingSlack) * 1000f));
        if (isPrevious)
            resultFormat = null;
    }

    private (CSGUITimerFormat Stage, float Shown, bool IsPrevious) DrawUp(float time)
    {
        float elapsed = time - startTime + offsetTime;
        CSGUITimerFormat previous = current!;
        bool changed = false;
        while (currentIndex < maxIndex && elapsed >= rangeMax)
        {
            previous = group[currentIndex++];
            rangeMin = rangeMax;
            rangeMax = currentIndex < maxIndex ? group[currentIndex + 1].minSeconds : float.MaxValue;
            (current, resultFormat, changed) = (group[currentIndex], null, true);
        }
        CSGUITimerFormat stage = current!;
        nextUpdate = time + stage.interval - Remainder(elapsed, stage.interval);
        if (previous.interval >= 1f)
            elapsed = MathF.Truncate(elapsed + RoundingSlack);
        bool isPrevious = changed && elapsed < rangeMin;
        return (isPrevious ? previous : stage, elapsed, isPrevious);
    }

    private (CSGUITimerFormat Stage, float Shown, bool IsPrevious) DrawDown(float time)
    {
        float remaining = offsetTime + endTime - time;
        CSGUITimerFormat previous = current!;
        bool changed = false;
        while (currentIndex > 0 && remaining <= rangeMin)
        {
            previous = group[currentIndex--];
            rangeMax = rangeMin;
            rangeMin = group[currentIndex].minSeconds;
            (current, resultFormat, changed) = (group[currentIndex], null, true);
        }
        CSGUITimerFormat stage = current!;
        float elapsed = time - startTime + offsetTime;
        float shown = previous.interval < 1f ? remaining : remaining + Remainder(elapsed, 1f);
        bool isAbove = shown + RoundingSlack >= rangeMax;
        if (isAbove && stage.interval > 1f)
            nextUpdate = time + 1f;
        else
            nextUpdate = Remainder(remaining, stage.interval) is > 0f and var rest
                ? time + rest
                : time + stage.interval;
        bool isPrevious = changed && isAbove;
        return (isPrevious ? previous : stage, shown, isPrevious);
    }

    // A stage without an interval redraws every frame.
    private static float Remainder(float value, float interval) => interval > 0f ? value % interval : 0f;
}
