using System.Globalization;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using TriggerSystem;

/// <summary>Shows how many grid events are active, in a text of its own.</summary>
public sealed class GridEventInfo : Behaviour
{
    public Text? mText;

    private int _shown = -1;

    // A tool scene has no start-up of its own: failing tweens stop where they fail and only errors are logged. Tweens
    // are reused as everywhere else, only those that their makers mark: bars, plates and scripts keep handles to the
    // others and act on them later, which would stop whoever had been handed the same tween in the meantime.
    protected override void OnFirstFrame() => Tweens.Init(useSafeMode: false, logErrors: true, tweens: 0, sequences: 0);

    protected override void OnFrame()
    {
        if (!mText.IsAlive() || _shown == GridEventSystem.ActiveEvents)
            return;
        _shown = GridEventSystem.ActiveEvents;
        mText.Content = _shown.ToString(CultureInfo.InvariantCulture);
    }
}
