namespace CSGUI;

/// <summary>Raises an event at intervals of game time, from its creation on.</summary>
public class CSGUITimeoutController : Behaviour
{
    /// <summary>Whether the count starts anew each time the controller is enabled.</summary>
    public bool m_autostart;
    public float m_time_inteval;

    /// <summary>With 0 or less it never ends.</summary>
    public int m_count_max;
    public OnTimeout m_onTimeout = new();

    private float _elapsed;
    private int _count;
    private bool _isFinished;

    public void StartTimeout() => (_elapsed, _count, _isFinished) = (0f, 0, false);

    protected override void OnEnable()
    {
        if (m_autostart)
            StartTimeout();
    }

    protected override void OnFrame()
    {
        if (_isFinished || (_elapsed += Time.Delta) < m_time_inteval)
            return;

        _elapsed = 0f;
        _isFinished = ++_count == m_count_max;
        m_onTimeout.Invoke();
    }

    public sealed class OnTimeout : Signal;
}
