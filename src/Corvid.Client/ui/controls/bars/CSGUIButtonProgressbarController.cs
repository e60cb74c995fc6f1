using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A countdown that clicks a button when its bar arrives.</summary>
public sealed class CSGUIButtonProgressbarController : CSGUIProgressbarController
{
    public Button? m_button_target;

    /// <summary>Whether the click comes before the controller's own event; it is the order of the listeners.</summary>
    public bool m_button_click_goes_first;

    public void OnButtonClick() => m_button_target.OrNull()?.Clicked.Invoke();

    protected override void OnCreated()
    {
        if (m_button_click_goes_first)
            m_target.OrNull()?.OnAnimateFinish.AddListener(OnButtonClick);
        base.OnCreated();
        if (!m_button_click_goes_first)
            m_target.OrNull()?.OnAnimateFinish.AddListener(OnButtonClick);
    }
}
