namespace CSGUI;

/// <summary>
/// The window of all short notices over the play screen, with a panel for each kind. It holds the marquee back while system
/// notices show.
/// </summary>
public sealed class SystemMsgTip : CSGUIWindowBase
{
    public HorseRaceLamp? _horseRaceLamp;
    public SystemWarnTip? _systemNotify;
    public SystemWarnTip? _playerNotify;
    public FixedNoticePanel? _playerWarnNotify;
    public SystemWarnTipEx? _WarnTipXY;
    public SystemMsgTipMult? _playerAttrChange;
    public SealTip? _sealTip;
    public FightChangeTip? _FightTip;
    public AdvanceTip? _AdvanceTipXY;

    private static SystemMsgTip? _instance;

    public static SystemMsgTip? Instacne => _instance;

    public void PushMsgToLamp(string msg) => _horseRaceLamp.OrNull()?.AddMsg(msg);

    public void AddSystemNotify(string msg, bool mergeMsg)
    {
        if (!_systemNotify.IsAlive())
            return;

        _systemNotify.AddTip(msg, mergeMsg);
        if (_horseRaceLamp.IsAlive() && _horseRaceLamp.IsShow())
            _horseRaceLamp.Hide(true);
    }

    public void AddPlayerNotify(string msg, bool mergeMsg) => _playerNotify.OrNull()?.AddTip(msg, mergeMsg);

    public void AddPlayerWarnNotify(string msg) => _playerWarnNotify.OrNull()?.AddTip(msg, false);

    public void AddPlayerWarnNotifyXY(string message, Vector3 position)
    {
        _WarnTipXY.OrNull()?.SetPosition(position);
        _WarnTipXY.OrNull()?.AddTip(message, false);
    }

    public void AddAttrChangeNotify(string msg) => _playerAttrChange.OrNull()?.AddTip(msg);

    public void AddSealTip(string msg) => _sealTip.OrNull()?.AddTip(msg);

    public void ClearSealTip() => _sealTip.OrNull()?.Clear();

    public void AddFightTip(int newvalue, int oldvalue) => _FightTip.OrNull()?.ShowFightChange(newvalue, oldvalue);

    public void AddAdvanceTipXY(string message, Vector3 position, int index) =>
        _AdvanceTipXY.OrNull()?.AddTip(message, position, index, false);

    public void ClearAdvanceTipXY() => _AdvanceTipXY.OrNull()?.ClearMsg();

    /// <summary>The positioned warnings, the seal, the combat power and the attribute changes run on.</summary>
    public void ClearAllMsg()
    {
        _horseRaceLamp.OrNull()?.ClearMsg();
        _systemNotify.OrNull()?.ClearMsg();
        _playerNotify.OrNull()?.ClearMsg();
        _playerWarnNotify.OrNull()?.ClearMsg();
        ClearAdvanceTipXY();

        // The notices that held the marquee back have gone without saying so.
        _horseRaceLamp.OrNull()?.Release();
    }

    /// <summary>Brings the marquee back, if system notices have held it.</summary>
    public void FixedNoticeShowOver()
    {
        if (_horseRaceLamp.IsAlive() && _horseRaceLamp.IsHide())
            _horseRaceLamp.Hide(false);
    }

    public override void OnBoundEvents() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        _instance = this;
        _systemNotify.OrNull()?.SetNoticeShowOver(FixedNoticeShowOver);
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
        base.OnDestroyed();
    }
}
