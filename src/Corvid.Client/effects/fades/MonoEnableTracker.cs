namespace Common;

/// <summary>Tells its listeners whenever its object is switched on or off.</summary>
public sealed class MonoEnableTracker : Behaviour
{
    public Signal m_onEnableEvent = new();
    public Signal m_onDisableEvent = new();

    protected override void OnEnable() => m_onEnableEvent.Invoke();

    protected override void OnDisable() => m_onDisableEvent.Invoke();
}
