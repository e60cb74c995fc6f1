using System.Globalization;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using TriggerSystem;

/// <summary>Shows how many grid events are active, in a text of its own.</summary>
public sealed class GridEventInfo : Behaviour
{
    public Text? mText;

    private int _shown = -1;

    // A tool scene has no start-up of its own: tweens are reused, failing ones stop where they fail, and only errors
    // are logged.
    protected override void OnFirstFrame()
    {
        Tweens.Init(useSafeMode: false, logErrors: true, tweens: 0, sequences: 0);
        Tweens.RecycleByDefault = true;
    }

    protected override void OnFrame()
    {
        if (!mText.IsAlive() || _shown == GridEventSystem.ActiveEvents)
            return;
        _shown = GridEventSystem.ActiveEvents;
        mText.Content = _shown.ToString(CultureInfo.InvariantCulture);
    }
}
