using ActionSystem;
using ConfigData;
using GameCore;
using static GameState.GameplayHelpers;

namespace GameState.Command;

/// <summary>
/// A cast that is charged through stages and then runs as a timed cast. This client releases its own charges after the
/// last stage; the server releases those that it started.
/// </summary>
public sealed class PlayerSkillCharged() : PlayerSkillWithTimeCommand(eCommandType.ePlayerSkillCharged)
{
    private readonly List<chargedSkillInfo> _stages = [];
    private float _startTime;
    private bool _isCharging;

    /// <summary>The skill of the last stage that has elapsed, or -1.</summary>
    public int CurrentChargeSkillID { get; private set; } = -1;

    /// <summary>Once the server has released a charge of its own, its next cast replaces that like any other.</summary>
    public override eCommandTag CommandTag => _isCharging || IsClient ? eCommandTag.eChargeSkill : base.CommandTag;

    public static PlayerSkillCharged Create(bool isClient = false)
    {
        var charge = CommandPool.Spawn<PlayerSkillCharged>(eCommandType.ePlayerSkillCharged);
        (charge.IsClient, charge._isCharging) = (isClient, true);
        return charge;
    }

    /// <summary>Releases the charge, toward the server's point when there is one.</summary>
    public void ServerChargeEnd(float x, float z)
    {
        _isCharging = false;
        MovePoint = x > 0f || z > 0f ? new Vector3(x, 0f, z) : null;
        // A charge that has yet to start passes this on when it does.
        if (mIsStarted)
            SignalRelease();
    }

    /// <summary>Releases a charge of this client's.</summary>
    public void ChargeCast()
    {
        if (!IsClient || !_isCharging)
            return;
        (_isCharging, mPriority) = (false, (int)eCommandPriority.eCastSkill);
        Predict();
        if (!HasCreature)
            return;
        SignalRelease();
        DoServer(mTargetHandle, mTargetPositionX, mTargetPositionZ);
        AnnounceTimeEnd();
    }

    public override void OnComplete()
    {
        ShowEnergyTime(0f);
        base.OnComplete();
    }

    protected override void OnStart()
    {
        DoRedirectTarget();
        DoBehavior();
        (mPriority, _startTime, CurrentChargeSkillID) = ((int)eCommandPriority.eNone, Time.Unscaled, -1);
        _stages.Clear();
        SkillConfig.ParseChargeTime(_stages, SkillLevel);
        if (!_isCharging)
            SignalRelease();
        else if (IsClient)
            DoServer(0, NoPoint, NoPoint);
    }

    protected override void DoBehavior()
    {
        if (!SetUpSkillBehavior(out ActionManager? actions))
            return;
        ShowEnergyTime(SkillConfig.GetChargeTime(SkillLevel));
        actions.EnableAction();
    }

    protected override eCommandState OnUpdate()
    {
        if (mCommandState == eCommandState.eFail)
            return mCommandState;
        if (!_isCharging)
            return base.OnUpdate();
        OnChargeUpdate();
        return eCommandState.eRunning;
    }

    private void OnChargeUpdate()
    {
        if (_stages is not [var stage, ..] || Time.Unscaled - _startTime <= stage.skillduetime)
            return;
        ChargeIndex++;
        CurrentChargeSkillID = stage.skillid;
        _stages.RemoveAt(0);
        if (_stages.Count == 0)
        {
            ChargeCast();
            return;
        }
        mActionManager.OrNull()?.SetSharedVariable(ActionSharedVariables.N_SWITCH, ChargeIndex);
        mSkillID = stage.skillid;
        LoadSkillConfig();
        DoBehavior();
    }

    private void SignalRelease()
    {
        WriteMove();
        Signal(ActionSharedVariables.B_END_CHARGE);
    }

    private void ShowEnergyTime(float seconds)
    {
        if (IsMainPlayer)
            MsgDispatcher.SendMessage(GlobalEventType.UIEVT_SET_ENERGY_TIME, [seconds]);
    }
}
