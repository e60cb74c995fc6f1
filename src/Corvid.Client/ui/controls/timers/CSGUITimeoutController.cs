namespace CSGUI;

/// <summary>Raises an event at intervals of game time, from its creation on.</summary>
public class CSGUITimeoutController : Behaviour
{
    /// <summary>Whether the count starts anew each time the controller is enabled.</summary>
    public bool m_autostart;
    public float m_time_pass;
    public float m_time_inteval;

    /// <summary>With 0 or less it never ends.</summary>
    public int m_count_max;
    public int m_count;
    public OnTimeout? m_onTimeout = new();
    public bool m_finished;

    /// <summary>Whether the auto-start has run since the last enabling.</summary>
    public bool m_hasautostart;

    public void StartTimeout() => (m_time_pass, m_count, m_finished) = (0f, 0, false);

    protected override void OnCreated() => AutoStart();

    protected override void OnEnable() => AutoStart();

    protected override void OnDisable() => m_hasautostart = false;

    protected override void OnFrame()
    {
        if (m_finished || (m_time_pass += Time.Delta) < m_time_inteval)
            return;

        m_time_pass = 0f;
        m_finished = ++m_count == m_count_max;
        m_onTimeout?.Invoke();
    }

    private void AutoStart()
    {
        if (!m_autostart || m_hasautostart)
            return;

        StartTimeout();
        m_hasautostart = true;
    }

    public sealed class OnTimeout : Signal;
}
