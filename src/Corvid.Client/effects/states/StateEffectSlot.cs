using GameLogic;

namespace GameState.Effect;

/// <summary>Holds at most one state effect, and takes it through its running and exit phases.</summary>
public sealed class StateEffectSlot
{
    private Creature? _creature;
    private StateEffectBase? _effect;
    private bool _isMask;

    /// <summary>The number that a buff's mask list names it by. Nothing assigns one, so a list with 0 masks every slot.</summary>
    public int SlotID { get; set; }

    /// <summary>False while it is empty, and during an exit.</summary>
    public bool IsRunning { get; private set; }

    public long Handle => _effect?.m_handle ?? 0;

    public bool IsMask
    {
        get => _isMask;
        set
        {
            if (_isMask == value)
                return;

            _isMask = value;
            UpdateMask();
        }
    }

    /// <summary>What the slot held stops at once.</summary>
    public void EnableState(Creature? c, StateEffectBase? efvalue)
    {
        if (efvalue is null || !c.IsAlive())
            return;

        (IsRunning, _creature) = (true, c);
        _effect?.OnStop();
        _effect = efvalue;
        efvalue.OnStart(c);
        UpdateMask();
    }

    public void DisableState()
    {
        IsRunning = false;
        _effect?.OnEnterExitUpdate();
    }

    public void RestartState(bool restartIfNotApplied)
    {
        if (!restartIfNotApplied || _effect is { mIsApplied: false })
            EnableState(_creature, _effect);
    }

    public void OnUpdate()
    {
        if (_effect is not { } effect)
            return;

        if (IsRunning)
        {
            if (effect.OnUpdate() != StateUpdateFlag.eRunning)
                DisableState();
        }
        else if (effect.OnExitUpdate())
        {
            _effect = null;
            effect.OnStop();
        }
    }

    public void OnRemove()
    {
        _effect?.OnRemove();
        Reset();
    }

    /// <summary>Empties the slot without telling its state effect.</summary>
    public void Reset() => (_isMask, IsRunning, _effect) = (false, false, null);

    public void UpdateMask() => _effect?.OnMask(_isMask);
}
