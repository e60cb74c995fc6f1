using CorvidEngine.UI;

/// <summary>The plate of a monster, with an offline mark and a count-down to its return.</summary>
public sealed class HUDMonster : HUDComponent
{
    public Text? _offlineText;
    public Text? _delayText;

    private float delayTime;
    private int _shownSeconds;

    public override void SetOfflineText(bool visible) => _offlineText.OrNull()?.Enabled = visible;

    public override void SetDelayTime(float sec)
    {
        _delayText.OrNull()?.Content = "";
        (delayTime, _shownSeconds) = (sec, 0);
    }

    public override void Despawn()
    {
        base.Despawn();
        SetOfflineText(false);
        SetDelayTime(0f);
    }

    protected override void OnFrame()
    {
        if (delayTime <= 0f || !_delayText.IsAlive())
            return;

        delayTime -= Time.Delta;
        int seconds = Maths.CeilToInt(delayTime);
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        _delayText.Content = seconds > 0 ? Common.TimeHelper.GetHMS(seconds) + "后刷新" : "";
    }
}
