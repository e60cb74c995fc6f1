/*
 * Runs the offline mark and the count-down of a monster's plate. SetDelayTime arms the count-down,
 * OnFrame lowers it by the frame time and rewrites the text only when the whole second changes,
 * and Despawn clears both for the next user of the plate.
 */
using CorvidEngine.UI;

/// <summary>The plate of a monster, with an offline mark and a count-down to its return.</summary>
public sealed class HUDMonster : HUDComponent
{
    public Text? _offlineText;
    public Text? _delayText;

    private float delayTime;

    /// <summary>Whether the count-down runs.</summary>
    private bool isShow;
    private int _shownSeconds;

    public override void SetOfflineText(bool visible) => _offlineText.OrNull()?.Enabled = visible;

    public override void SetDelayTime(float sec)
    {
        _delayText.OrNull()?.Content = "";
        (delayTime, isShow, _shownSeconds) = (sec, sec > 0f, 0);
    }

    public override void Despawn()
    {
        base.Despawn();
        SetOfflineText(false);
        SetDelayTime(0f);
    }

    protected override void OnFrame()
    {
        if (!isShow || !_delayText.IsAlive())
            return;

        delayTime -= Time.Delta;
        isShow = delayTime > 0f;
        // Rounds up, so 2.1 seconds left reads as 3, and the text empties only once the time is
        // spent.
        int seconds = isShow ? Maths.CeilToInt(delayTime) : 0;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        _delayText.Content = seconds > 0 ? Common.TimeHelper.GetHMS(seconds) + "后刷新" : "";
    }
}
