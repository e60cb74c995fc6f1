/*
 * Listens to the global touch-up gestures while enabled. TouchUp raises onTouchWorld; for
 * UIElementTouchUp the derived class compares the picked element with its own set and passes the
 * result to Report.
 */
using CorvidEngine.Inputs;

/// <summary>Tells, while it is enabled, whether a touch has ended on one of a set of UI objects or elsewhere.</summary>
public abstract class UIEventNotifierBase : Behaviour
{
    public Signal onMatchUIElement = new();
    public Signal onMisMatchUIElement = new();
    public Signal onTouchWorld = new();

    public bool isEventRegistered { get; private set; }

    public void RegEvent(bool flag)
    {
        // Creation and enabling both register, and disabling and destruction both unregister. This
        // test keeps it to one subscription, so a touch is not reported twice.
        if (flag == isEventRegistered)
            return;

        isEventRegistered = flag;
        if (flag)
        {
            Gestures.UIElementTouchUp += On_UIElementTouchUp;
            Gestures.TouchUp += On_TouchUp;
        }
        else
        {
            Gestures.UIElementTouchUp -= On_UIElementTouchUp;
            Gestures.TouchUp -= On_TouchUp;
        }
    }

    protected virtual void On_TouchUp(Gesture gesture) => onTouchWorld.Invoke();

    protected abstract void On_UIElementTouchUp(Gesture gesture);

    protected void Report(bool matches) => (matches ? onMatchUIElement : onMisMatchUIElement).Invoke();

    protected override void OnCreated() => RegEvent(true);

    protected override void OnEnable() => RegEvent(true);

    protected override void OnDisable() => RegEvent(false);

    protected override void OnDestroyed() => RegEvent(false);
}
