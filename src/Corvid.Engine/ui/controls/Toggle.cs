namespace CorvidEngine.UI;

/// <summary>A control that is on or off, alone or as one choice of a group.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Seen only while the toggle is on.</summary>
    public Graphic? Checkmark;
    public Signal<bool> ValueChanged = new();

    [Stored]
    private bool _isOn;

    [Stored]
    private ToggleGroup? _group;

    /// <summary>The one toggle that is on in its group stays on, unless the group allows none.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group.OrNull();
        set
        {
            Group.OrNull()?.Remove(this);
            _group = value;
            if (IsActiveAndEnabled)
                Group.OrNull()?.Add(this);
        }
    }

    public void SetWithoutNotice(bool isOn) => Set(isOn, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer) => Flip();

    public virtual void OnSubmit(PointerEvent pointer) => Flip();

    /// <summary>Stores the state whatever the group says.</summary>
    internal void Force(bool isOn, bool notify)
    {
        if (!Change(ref _isOn, isOn))
            return;

        ShowCheckmark();
        if (isOn && IsActiveAndEnabled)
            Group.OrNull()?.SwitchOffOthers(this, notify);
        if (notify)
            ValueChanged.Invoke(isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark();
        Group.OrNull()?.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group.OrNull()?.Remove(this);
    }

    private void Flip()
    {
        if (IsUsable)
            IsOn = !_isOn;
    }

    private void Set(bool isOn, bool notify)
    {
        if (isOn || !IsActiveAndEnabled || Group is not { IsActiveAndEnabled: true, AllowSwitchOff: false })
            Force(isOn, notify);
    }

    private void ShowCheckmark()
    {
        if (Checkmark.IsAlive())
            Checkmark.Tint = _isOn ? Color.White : Color.Clear;
    }
}
