using System.Globalization;
using CorvidEngine.UI;
using TriggerSystem;

/// <summary>Shows how many grid events are active, in a text of its own.</summary>
public sealed class GridEventInfo : Behaviour
{
    public Text? mText;

    private int _shown = -1;

    protected override void OnFrame()
    {
        if (!mText.IsAlive() || _shown == GridEventSystem.ActiveEvents)
            return;
        _shown = GridEventSystem.ActiveEvents;
        mText.Content = _shown.ToString(CultureInfo.InvariantCulture);
    }
}
