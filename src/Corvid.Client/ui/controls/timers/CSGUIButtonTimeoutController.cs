/*
 * Hooks the button's click to the inherited time-out event on creation, ahead of the base class's
 * auto-start.
 */
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Clicks a button at every time-out.</summary>
public class CSGUIButtonTimeoutController : CSGUITimeoutController
{
    public Button? m_target;

    public void OnButtonClick() => m_target.OrNull()?.Clicked.Invoke();

    protected override void OnCreated()
    {
        // AddListener needs an event to exist.
        m_onTimeout ??= new();
        m_onTimeout.AddListener(OnButtonClick);
        base.OnCreated();
    }
}
