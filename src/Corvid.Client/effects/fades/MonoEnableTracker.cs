namespace Common;

/// <summary>Tells its listeners whenever its object is switched on or off.</summary>
public sealed class MonoEnableTracker : Behaviour
{
    public OnEnableHandler m_onEnableEvent = new();
    public OnEnableHandler m_onDisableEvent = new();

    /// <summary>The listeners of one of the two changes, bound with the asset.</summary>
    public sealed class OnEnableHandler : Signal;

    protected override void OnEnable() => m_onEnableEvent.Invoke();

    protected override void OnDisable() => m_onDisableEvent.Invoke();
}
