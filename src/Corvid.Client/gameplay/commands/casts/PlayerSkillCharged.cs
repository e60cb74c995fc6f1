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
    public SpellChargeType mChargeType;

    /// <summary>The stages still to come, earliest first, each with its due time in seconds from the start.</summary>
    public readonly List<chargedSkillInfo> ChainSkills = [];

    /// <summary>The skill of the last stage that has elapsed, or -1.</summary>
    public int CurrentChargeSkillID = -1;

    /// <summary>Unscaled seconds.</summary>
    private float mStartChargeTime;
    private bool mIsCharging;

    /// <summary>The stages that have restarted the tree in this charge, from 0 at its start.</summary>
    private int nChargeIndex;

    /// <summary>Once the server has released a charge of its own, its next cast replaces that like any other.</summary>
    public override eCommandTag CommandTag => mIsCharging || IsClient ? eCommandTag.eChargeSkill : base.CommandTag;

    public static PlayerSkillCharged Create(bool isClient = false)
    {
        var charge = CommandPool.Spawn<PlayerSkillCharged>(eCommandType.ePlayerSkillCharged);
        (charge.IsClient, charge.mIsCharging) = (isClient, true);
        return charge;
    }

    /// <summary>
    /// Releases the charge with the move that it already has, if any; the point that comes with the server's cast is
    /// not used. The charge then runs as a timed cast and ends with its tree, so that the creature's later casts are
    /// not all taken for this release.
    /// </summary>
    public void ServerChargeEnd(float x, float z)
    {
        mIsCharging = false;
        // A charge that has yet to start passes this on when it does.
        if (mIsStarted)
            SignalRelease();
    }

    /// <summary>Releases a charge of this client's.</summary>
    public void ChargeCast()
    {
        if (!IsClient || !mIsCharging)
            return;
        (mIsCharging, mPriority) = (false, (int)eCommandPriority.eCastSkill);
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

    public override void Reset()
    {
        base.Reset();
        (nChargeIndex, CurrentChargeSkillID) = (0, -1);
        ChainSkills.Clear();
    }

    protected override void OnStart()
    {
        DoRedirectTarget();
        DoBehavior();
        (nChargeIndex, mPriority, mChargeType) = (0, (int)eCommandPriority.eNone, SpellChargeType.eCharge);
        ChainSkills.Clear();
        SkillConfig.ParseChargeTime(ChainSkills, SkillLevel);
        (mStartChargeTime, CurrentChargeSkillID) = (Time.Unscaled, -1);
        // A charge that the server released before it started passes that on now.
        if (!mIsCharging)
            SignalRelease();
        else if (IsClient)
        {
            // The first request only says that the charge has begun: no move, no point, no targets.
            (_mIsMoving, _mMovePositionX, _mMovePositionZ) = (false, NoPoint, NoPoint);
            _mTargets.Clear();
            DoServer(0, NoPoint, NoPoint);
        }
    }

    /// <summary>A charge starts its tree itself, and asks again only when it is released.</summary>
    protected override void DoClient() { }

    protected override void DoBehavior()
    {
        if (!SetUpSkillBehavior(out ActionManager? actions))
            return;
        WriteMove(fromCaster: false);
        // Setting a tree up empties its variables, so a restarted stage is told its number only now, before it wakes.
        if (mIsCharging && nChargeIndex > 0)
            _SendMessage(eCommandMessage.eChargeCast, CommandType, SkillID, ChargeIndex);
        ShowEnergyTime(SkillConfig.GetChargeTime(SkillLevel));
        actions.EnableAction();
    }

    protected override eCommandState OnUpdate()
    {
        if (mCommandState == eCommandState.eFail)
            return mCommandState;
        if (!mIsCharging)
            return base.OnUpdate();
        OnChargeUpdate();
        IsReadyForNextCommand = false;
        return eCommandState.eRunning;
    }

    /// <summary>Moves on to the next stage once its time has come; after the last, this client releases its own charge.</summary>
    public eCommandState OnChargeUpdate()
    {
        if (ChainSkills is not [var stage, ..] || Time.Unscaled - mStartChargeTime <= stage.skillduetime)
            return eCommandState.eRunning;
        ChargeIndex++;
        CurrentChargeSkillID = stage.skillid;
        ChainSkills.RemoveAt(0);
        if (ChainSkills.Count == 0)
        {
            ChargeCast();
            return eCommandState.eRunning;
        }
        nChargeIndex++;
        mSkillID = stage.skillid;
        LoadSkillConfig();
        DoBehavior();
        return eCommandState.eRunning;
    }

    /// <summary>Tells the running tree which stage the charge has reached.</summary>
    public bool _SendMessage(eCommandMessage message, eCommandType type, int id, int param)
    {
        if (message == eCommandMessage.eChargeCast)
            mActionManager.OrNull()?.SetSharedVariable(ActionSharedVariables.N_SWITCH, param);
        return true;
    }

    private void SignalRelease()
    {
        WriteMove(fromCaster: false);
        Signal(ActionSharedVariables.B_END_CHARGE);
    }

    /// <summary>The charge bar is the main player's, so the charges of others, its pet's included, leave it alone.</summary>
    private void ShowEnergyTime(float seconds)
    {
        if (IsMainPlayer)
            MsgDispatcher.SendMessage(GlobalEventType.UIEVT_SET_ENERGY_TIME, [seconds]);
    }
}
