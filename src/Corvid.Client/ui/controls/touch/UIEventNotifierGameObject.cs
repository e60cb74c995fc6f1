using CorvidEngine.Inputs;

/// <summary>A touch notifier that is given the objects themselves.</summary>
public sealed class UIEventNotifierGameObject : UIEventNotifierBase
{
    public List<GameObject> TouchingUIGameObject = [];

    protected override void On_UIElementTouchUp(Gesture gesture) =>
        Report(gesture.PickedUIElement is { } picked && TouchingUIGameObject.Contains(picked));
}
