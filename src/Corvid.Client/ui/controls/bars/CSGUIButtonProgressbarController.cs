using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A countdown that clicks a button when its bar arrives.</summary>
public sealed class CSGUIButtonProgressbarController : CSGUIProgressbarController
{
    public Button? m_button_target;

    /// <summary>Whether the click comes before the controller's own event.</summary>
    public bool m_button_click_goes_first;

    public void OnButtonClick() => m_button_target.OrNull()?.Clicked.Invoke();

    public override void DOAnimateFinish()
    {
        if (m_button_click_goes_first)
            OnButtonClick();
        base.DOAnimateFinish();
        if (!m_button_click_goes_first)
            OnButtonClick();
    }
}
