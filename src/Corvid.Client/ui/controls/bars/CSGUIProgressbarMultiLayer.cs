/*
 * Passes values and animations to the trailing layer first, then to its own fill. Each layer steps
 * itself, with its own Max and Speed; without a sub layer this is a plain image bar.
 */
using System.Globalization;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A bar whose fill moves at once, while a second layer trails behind it.</summary>
public class CSGUIProgressbarMultiLayer : CSGUIProgressbar
{
    public CSGUIProgressbar? SubLayerCSGUIProgressbar;
    public Text? indexText;

    public override int Value
    {
        get => base.Value;
        set
        {
            SubLayerCSGUIProgressbar.OrNull()?.Value = value;
            base.Value = value;
        }
    }

    public void SetIndex(int index) => indexText.OrNull()?.Content = index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The delay holds back only the trailing layer.</summary>
    public override void Animate(int targetValue, float delay)
    {
        SubLayerCSGUIProgressbar.OrNull()?.Animate(targetValue, delay);
        // A delay of -1 fails the check for AnimationDelay > 0, so the fill starts on the next
        // frame. From 80 to 30 at Max 100 and Speed 1 it falls for half a second.
        base.Animate(targetValue, -1f);
    }

    public override void AnimateDuation(int start, int end, float duration)
    {
        SubLayerCSGUIProgressbar.OrNull()?.AnimateDuation(start, end, duration);
        base.AnimateDuation(start, end, duration);
    }

    public override void ReverseProcess()
    {
        SubLayerCSGUIProgressbar.OrNull()?.ReverseProcess();
        // Goes through base because base.ReverseProcess assigns the virtual Value, which would set
        // the sub layer twice.
        base.Value = 100;
    }

    public override void SetSlowBarProcessFinishedDelegate(OnSlowBarProcessFinishedDelegate? e)
    {
        base.SetSlowBarProcessFinishedDelegate(e);
        SubLayerCSGUIProgressbar.OrNull()?.SetSlowBarProcessFinishedDelegate(e);
    }

    protected override void OnCreated()
    {
        // OnFrame reports a finished fall only from a bar marked ESlow.
        SubLayerCSGUIProgressbar.OrNull()?.speedType = eSpeedType.ESlow;
        base.OnCreated();
    }
}
