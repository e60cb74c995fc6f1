namespace CSGUI;

/// <summary>A panel that shows one warning at a time. The others wait as clear tips; one too many pushes out the oldest.</summary>
public sealed class FixedNoticePanel : SystemWarnTip
{
    public override void AddTip(string msg, bool merge)
    {
        ReadAddTip(msg, merge).OrNull()?.SetDestYPostion(0f);
        if (_tipTexts.Count > _maxMsgNum)
            RetireOldestTip();
    }

    public override void UpdateData(float time)
    {
        if (_tipTexts.Count == 0)
            return;

        _tipTexts[0].UpateData(time);
        RetireExpiredTip();
    }

    public override void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) =>
        AddTip(message, false);

    protected override void OnFrame() => UpdateData(Time.Delta * _baseTimeScale);
}
