namespace CSGUI;

/// <summary>Runs a bar through a fixed animation and reports its end, without a script.</summary>
public class CSGUIProgressbarController : Behaviour
{
    public int m_start;
    public int m_end;
    public float m_duration;

    /// <summary>Starts the animation at creation and again whenever the controller is enabled.</summary>
    public bool m_autostart;
    public CSGUIProgressbarBase.CSGUIProgressbarEndEvent OnAnimateFinish = new();
    public CSGUIProgressbarBase? m_target;

    // Set while an auto-start has run since the last enable, so creation and enabling start it once.
    public bool m_hasautostart;

    public void StartProgress() => m_target.OrNull()?.AnimateDuation(m_start, m_end, m_duration);

    public virtual void DOAnimateFinish() => OnAnimateFinish.Invoke();

    protected override void OnCreated()
    {
        m_target.OrNull()?.OnAnimateFinish.AddListener(DOAnimateFinish);
        AutoStart();
    }

    protected override void OnEnable() => AutoStart();

    protected override void OnDisable() => m_hasautostart = false;

    private void AutoStart()
    {
        if (!m_autostart || m_hasautostart)
            return;

        m_hasautostart = true;
        StartProgress();
    }
}
