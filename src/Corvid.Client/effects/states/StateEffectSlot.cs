using GameLogic;

namespace GameState.Effect;

/// <summary>Holds at most one state effect, and takes it through its running and exit phases.</summary>
public sealed class StateEffectSlot
{
    private int mSlotID;
    private bool mIsMask;
    private bool mIsRunning;
    private Creature? mCreature;
    private StateEffectBase? mStateEff;

    /// <summary>The number that a buff's mask list names it by. Nothing assigns one, so a list with 0 masks every slot.</summary>
    public int SlotID
    {
        get => mSlotID;
        set => mSlotID = value;
    }

    /// <summary>False while it is empty, and during an exit.</summary>
    public bool IsRunning => mIsRunning;

    public long Handle => mStateEff?.m_handle ?? 0;

    public bool IsMask
    {
        get => mIsMask;
        set
        {
            if (mIsMask == value)
                return;

            mIsMask = value;
            UpdateMask();
        }
    }

    /// <summary>What the slot held stops at once.</summary>
    public void EnableState(Creature? c, StateEffectBase? efvalue)
    {
        if (efvalue is null || !c.IsAlive())
            return;

        (mIsRunning, mCreature) = (true, c);
        mStateEff?.OnStop();
        mStateEff = efvalue;
        efvalue.OnStart(c);
        UpdateMask();
    }

    public void DisableState()
    {
        mIsRunning = false;
        mStateEff?.OnEnterExitUpdate();
    }

    public void RestartState(bool restartIfNotApplied)
    {
        if (!restartIfNotApplied || mStateEff is { mIsApplied: false })
            EnableState(mCreature, mStateEff);
    }

    public void OnUpdate()
    {
        if (mStateEff is not { } effect)
            return;

        if (mIsRunning)
        {
            if (effect.OnUpdate() != StateUpdateFlag.eRunning)
                DisableState();
        }
        else if (effect.OnExitUpdate())
        {
            mStateEff = null;
            effect.OnStop();
        }
    }

    public void OnRemove()
    {
        mStateEff?.OnRemove();
        Reset();
    }

    /// <summary>Empties the slot without telling its state effect.</summary>
    public void Reset() => (mIsMask, mIsRunning, mStateEff) = (false, false, null);

    public void UpdateMask() => mStateEff?.OnMask(mIsMask);
}
