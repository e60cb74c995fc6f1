namespace CSGUI;

/// <summary>Runs a bar through a fixed animation and reports its end, without a script.</summary>
public class CSGUIProgressbarController : Behaviour
{
    public CSGUIProgressbarBase? m_target;
    public int m_start;
    public int m_end;
    public float m_duration;

    /// <summary>Starts the animation whenever the controller is enabled.</summary>
    public bool m_autostart;
    public CSGUIProgressbarBase.CSGUIProgressbarEndEvent OnAnimateFinish = new();

    public void StartProgress() => m_target.OrNull()?.AnimateDuation(m_start, m_end, m_duration);

    public virtual void DOAnimateFinish() => OnAnimateFinish.Invoke();

    protected override void OnCreated() => m_target.OrNull()?.OnAnimateFinish.AddListener(DOAnimateFinish);

    protected override void OnEnable()
    {
        if (m_autostart)
            StartProgress();
    }
}
