namespace CSGUI;

/// <summary>A skill slot in a list, which ignores presses while the list is dragged.</summary>
public class normalSkillSlotItem : SkillSlotWidget<normalSkillSlotItem>
{
    public BaseScrollView? scrollView;

    protected override bool TakesPresses => scrollView.OrNull() is not { isScrolling: true };

    public void SetIcon(string? iconName) => SetIconName(iconName);

    protected override void OnBtnSubClick()
    {
        EngineLog.Info("OnBtnSubClick");
        base.OnBtnSubClick();
    }
}
