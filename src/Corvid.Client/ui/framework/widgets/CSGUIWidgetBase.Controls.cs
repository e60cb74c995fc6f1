/*
 * Drives accelerators, progress bars and images on a widget's children. The three animated
 * progress setters reduce their numbers to a ratio, which AnimateProgress turns into a target on
 * the bar's own scale. The other two progress setters replace the bar's Max instead.
 */
namespace CSGUI;

// The operations that hand a value on to one of the game's own controls on a child.
public partial class CSGUIWidgetBase
{
    private const float NoDelay = -1f;

    public void SetAcceleratorOn(int index, bool isOn) => Child<Accelerator>(index).isOn = isOn;

    public void SetChildProgress(int index, int val, int max)
    {
        // A max of 0 leaves the bar as it is, since there is no ratio to form.
        if (max != 0)
            AnimateProgress(index, (float)val / max);
    }

    public void SetChildProgressInt64(int index, long val, long max)
    {
        // Divided as double and narrowed only afterwards, so large 64-bit numbers lose less
        // precision.
        if (max != 0)
            AnimateProgress(index, (float)((double)val / max));
    }

    public void SetChildProgressUInt64(int index, ulong val, ulong max)
    {
        if (max != 0)
            AnimateProgress(index, (float)((double)val / max));
    }

    /// <summary>Runs the bar at one unit a second.</summary>
    public void SetChildProgressOnTime(int index, int current, int target, int max)
    {
        if (max == 0)
            return;

        CSGUIProgressbarBase bar = Child<CSGUIProgressbarBase>(index);
        bar.Max = max;
        // Speed is a fraction of the bar: with a max of 10 it is 0.1 a second, so going from 10 to
        // 0 takes ten seconds.
        bar.Speed = 1f / max;
        bar.Value = current;
        bar.ProgressTextValue = max;
        bar.Animate(target, NoDelay);
    }

    public void SetChildProgressValue(int index, int val, int max)
    {
        // Sets the value outright, without Animate. Nothing is divided here, so a max of 0 is
        // passed on.
        CSGUIProgressbarBase bar = Child<CSGUIProgressbarBase>(index);
        bar.Max = max;
        bar.Value = val;
    }

    /// <summary>
    /// Assigns rather than adds, so an earlier handler is replaced and null clears it.
    /// </summary>
    public void SetProgressOnValueChang(int index, CSGUIProgressbarBase.OnValueChangeDelegate? action) =>
        Child<CSGUIProgressbarBase>(index).OnValueChanged = action;

    public void SetChildCSImageIcon(int index, string? icon) => Child<CSGUIImage>(index).SetIcon(icon);

    public void SetChildCSImageTexture(int index, string? abname, string? asset) =>
        Child<CSGUIImage>(index).SetTexture(abname, asset);

    public void SetChildCSImageSprite(int index, string? abname, string? asset) =>
        Child<CSGUIImage>(index).SetSprite(abname, asset);

    private void AnimateProgress(int index, float ratio)
    {
        CSGUIProgressbarBase bar = Child<CSGUIProgressbarBase>(index);
        // With 30 of 120 and a bar Max of 200, the ratio 0.25 gives a target of 50. The cast drops
        // any fraction, and a ratio above 1 is not clamped here.
        bar.Animate((int)(ratio * bar.Max), NoDelay);
    }
}
