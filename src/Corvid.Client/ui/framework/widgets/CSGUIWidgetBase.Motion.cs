namespace CSGUI;

// The controls that change by themselves: timers, rolling numbers and sprite animations.
public partial class CSGUIWidgetBase
{
    public void SetChildTimerValue(int index, float seconds, float offset = 0f) =>
        ChildGraphic<CSGUITimer>(index).SetValue(seconds, offset);

    /// <summary>Whatever is null or negative stays as it is.</summary>
    public void SetChildTimerConfig(int index, Action? action, int formatIndex, string? extraFormat, float delayUpdate)
    {
        CSGUITimer timer = ChildGraphic<CSGUITimer>(index);
        if (extraFormat is not null)
            timer.extraFormat = extraFormat;
        if (delayUpdate >= 0f)
            timer.delayUpdate = delayUpdate;
        if (formatIndex >= 0)
            timer.SetFormat(formatIndex);
        ReplaceListeners(timer.onFinish, action);
    }

    public void SetChildRollNumText(int index, int value) => Child<RollNumText>(index).SetValue(value);

    public void SetRollNumText(int index, int value) => SetChildRollNumText(index, value);

    /// <summary>An animation that the child holds already is played again without loading.</summary>
    public void SetChildAnimationID(int index, int animationID)
    {
        SpriteAnimationPlayer player = Child<SpriteAnimationPlayer>(index);
        if (!player.CheckWantToLoad(animationID))
        {
            player.ReplayAnimation();
            return;
        }

        player.SetAnimationId(animationID);
        player.Load(animationID.ToText());
    }

    public void SetChildAnimationID(int index, int animationID, bool nativeSize)
    {
        Child<SpriteAnimationPlayer>(index).IsSetNative = nativeSize;
        SetChildAnimationID(index, animationID);
    }
}
