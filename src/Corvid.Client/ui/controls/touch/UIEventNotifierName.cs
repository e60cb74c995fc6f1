using CorvidEngine.Inputs;

/// <summary>A touch notifier that knows its objects by name.</summary>
public sealed class UIEventNotifierName : UIEventNotifierBase
{
    public List<string> TouchingUIGameObjectNames = [];

    protected override void On_UIElementTouchUp(Gesture gesture)
    {
        if (gesture.PickedUIElement.IsAlive())
            Report(TouchingUIGameObjectNames.Contains(gesture.PickedUIElement.Name));
    }
}
