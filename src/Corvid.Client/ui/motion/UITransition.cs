namespace UIMotion;

/// <summary>Animates an element in when it is shown and out when it is hidden. A window plays those that it lists.</summary>
public class UITransition : Behaviour
{
    public bool CallEntryWhenEnanbled;
    public bool CallExitWhenDisable;

    public virtual void EntryTransition() { }

    public virtual void ExitTransition() { }

    public virtual void StopTransition() { }

    protected override void OnEnable()
    {
        if (CallEntryWhenEnanbled)
            EntryTransition();
    }

    protected override void OnDisable()
    {
        if (CallExitWhenDisable)
            ExitTransition();
    }
}
